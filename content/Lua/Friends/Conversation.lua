-- The right half of the friends panel: what was said with one friend, and a line to write in.

local Chat = require("Friends.Chat")
local Hud = require("UI.Hud")
local Kit = require("UI.Kit")
local Voice = require("Friends.Voice")

local EMOJI = { "[1]", "[2]", "[3]", "[4]", "[5]", "[6]", "[7]" }
local OWN_TINT = Engine.Color.New(0.85, 0.92, 1, 1)

local Conversation = {}
local friend, title, removeButton, lines, scrollView, field

local function addMessage(message)
    local item = Kit.item(lines)
    if message.isOwn then item:GetComponent(Engine.UI.Image).Color = OWN_TINT end

    -- What other people write must not be taken for tags.
    Kit.stretch(Kit.label(item, (message.text:gsub("<", "＜"))))
    if message.isRefused then Kit.note(item, "not delivered") end
    Kit.quietButton(item, "Listen", function()
        Voice.say(message.text, function() Hud.toast("That cannot be read aloud") end)
    end)
end

local function send()
    if not friend then return Hud.toast("Pick a friend first") end
    if GameUtil.ExeFilterWorldCheckOnly(field.Value) then return Hud.toast("Mind your words [9]") end

    if field.Value ~= "" then FriendApi.SingleSendChat(friend.IMUid, field.Value) end
    field.Value = ""
    field:Activate()
end

function Conversation.build(column)
    GameUtil.InitFilterWorld()

    local heading = Kit.row(column)
    Kit.sizing(heading).Minimum = Engine.Vector2.New(-1, 40)
    title = Kit.stretch(Kit.label(heading, ""))
    removeButton = Kit.quietButton(heading, "Remove", function() FriendApi.FriendDelete(friend.IMUid) end)
    lines, scrollView = Kit.scroll(column, 296)

    local emoji, line = Kit.row(column), Kit.row(column)
    for _, code in ipairs(EMOJI) do
        Kit.stretch(Kit.quietButton(emoji, code, function() field.Value = field.Value .. code end))
    end
    field = Kit.input(line, "Write a message", send)
    Kit.button(line, "Send", send)
end

--- The id of the friend whose conversation is shown, or nil.
function Conversation.friendId() return friend and friend.IMUid end

--- Shows the conversation with a friend, or none, and marks it as read.
function Conversation.show(chosen)
    friend = chosen
    title.Value = friend and ("<b>%s</b>"):format(friend.Nick or friend.IMUid) or "Pick a friend to talk to"
    Kit.show(removeButton, friend ~= nil)
    Kit.clear(lines)
    if not friend then return end

    for _, message in ipairs(Chat.messages(friend.IMUid)) do addMessage(message) end
    FriendApi.FriendChatIsRead(Chat.PLAYER, friend.IMUid)
    Engine.UI.Layout.RecomputeNow(lines)
    scrollView.NormalizedPosition = Engine.Vector2.Zero
end

return Conversation
