-- The friends panel: applications, friends with their online states, and a conversation. It redraws on the chat's events.

local Chat = require("Friends.Chat")
local Conversation = require("Friends.Conversation")
local EventManager = require("EventManager")
local Hud = require("UI.Hud")
local Kit = require("UI.Kit")
local Event = EventManager.Event

local TIPS = {
    [0] = "You have applied already",
    [1] = "You are on their black list",
    [2] = "They are on your black list",
    [3] = "You are friends already",
    [4] = "You have too many friends",
    [5] = "Mind your words [9]",
    [6] = "You have a new friend [1]",
    [7] = "That account is closed",
}

local panel, people

local function presence(friend)
    if friend.Status == "0" then return "<color=#2f9e5b>online</color>" end
    local lastSeen = tonumber(friend.LastSeen)
    return lastSeen and os.date("last seen %H:%M", lastSeen / 1000) or ""
end

local function addPerson(person, remark)
    local item = Kit.item(people)
    local words = Kit.stretch(Kit.column(item))
    words.Spacing = 0
    Kit.label(words, person.Nick or person.IMUid)
    Kit.note(words, remark)
    return item
end

local function redraw()
    if not panel.isOpen then return end

    -- A click would be lost if its button were replaced between the press and the release.
    if Engine.Input.TouchCount > 0 then return Tweens.Tween.Delay(0.05):InRealTime():Then(redraw) end

    Kit.clear(people)
    if not Chat.isConnected() then Kit.note(people, "Not connected to a chat server") end

    for _, applicant in ipairs(Chat.applicants()) do
        local item = addPerson(applicant, "has applied")
        Kit.button(item, "Accept", function() FriendApi.FriendAgreed(applicant.IMUid, Chat.ACCEPT) end)
        Kit.quietButton(item, "No", function() FriendApi.FriendAgreed(applicant.IMUid, Chat.DECLINE) end)
    end

    local partner
    for _, friend in ipairs(Chat.friends()) do
        if friend.IMUid == Conversation.friendId() then partner = friend end
        Kit.quietButton(addPerson(friend, presence(friend)), "Chat", function() Conversation.show(friend) end)
    end
    Conversation.show(partner)
end

panel = Hud.add("Friends", function(column)
    local halves = Kit.row(column)
    local left = Kit.column(halves)
    Kit.sizing(left).Preferred = Engine.Vector2.New(300, -1)
    people = Kit.scroll(left, 396)
    local addField
    addField = Kit.input(left, "Add by id: try wren", function(id)
        if id == "" then return end
        FriendApi.FriendAdd(id)
        addField.Value = "" -- the answer comes as a message; the field is ready for the next id
    end)

    Conversation.build(Kit.stretch(Kit.column(halves)))
    Chat.connect()
end, 820)
panel.onOpen = redraw

for _, event in ipairs({
    Event.PlatConntectedCallBack, Event.OnFriendListRefresh, Event.OnFriendStatusRefresh,
    Event.OnFriendApplyListRefresh, Event.OnSendChatRefresh, Event.OnRecieveChatRefresh,
}) do
    EventManager.Listen(event, redraw)
end
EventManager.Listen(Event.OnShowFriendTipsUi, function(tip) Hud.toast(TIPS[tip]) end)

return panel
