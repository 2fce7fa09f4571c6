-- Logs in to the chat and reads FriendApi's data as plain lists. Requests are answered by events; see Panel.lua.

local EventManager = require("EventManager")
local Event, setting = EventManager.Event, Engine.Application.GetSetting

local Chat = { PLAYER = "player", ACCEPT = 1, DECLINE = 2 }

--- Calls one of the functions that fill a table, and gives the table.
local function list(fill, ...)
    local records = {}
    fill(records, ...)
    return records
end

function Chat.connect()
    -- A real game has these from its login server. The desktop host application lets anybody in.
    local token = setting("sample.chatToken") or ""
    GameUtil.IMInitParamsData({ appId = "sample", ts = 0 })
    GameUtil.IMInitPlatData({ token = token, openId = Chat.PLAYER, userCode = Chat.PLAYER })

    -- The connection outlives a restart of the scripts, and only a new one reports its state.
    FriendApi.DisConnect()
    FriendApi.Connect("", "0", Chat.PLAYER, "sample", token, setting("platform.url") or "", setting("platform.key") or "")
end

function Chat.isConnected() return FriendApi.GetPlatIMConnected() == 0 end

function Chat.friends() return list(FriendApi.OnFriendList) end

function Chat.applicants() return list(FriendApi.OnFriendApplyList) end

--- Both sides of a conversation, oldest first. Each message has text, time, isOwn and isRefused.
function Chat.messages(friendId)
    local messages = {}
    for _, sent in ipairs(list(FriendApi.OnSendChat, friendId)) do
        local isRefused = sent.SendState == 1
        table.insert(messages, { text = sent.Message, time = tonumber(sent.Timestamp), isOwn = true, isRefused = isRefused })
    end
    for _, received in ipairs(list(FriendApi.OnRecieveChat, friendId)) do
        table.insert(messages, { text = received.Content, time = tonumber(received.Timestamp) })
    end
    table.sort(messages, function(a, b) return (a.time or 0) < (b.time or 0) end)
    return messages
end

EventManager.Listen(Event.PlatConntectedCallBack, function()
    if not Chat.isConnected() then return end
    FriendApi.FriendList()
    FriendApi.FriendApplyList()
end)

EventManager.Listen(Event.OnFriendListRefresh, function()
    for _, friend in ipairs(Chat.friends()) do
        if friend.Nick and not friend.Status then return FriendApi.GetPlayerStatus() end
    end
end)

return Chat
