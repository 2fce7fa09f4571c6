--- The client raises every event through EventManager.CallEvents; this module passes each on to those who listen.
EventManager = {}

--- The ids of the client's events, with the values that follow them.
EventManager.Event = {
    AvatarEnterState = 2, -- state
    AvatarExitState = 3, -- state
    AvatarRunning = 4, -- speed
    AvatarClimbing = 5, -- speed
    ChangeLoginUrl = 7, -- address
    NativeCallBack = 8, -- text from the host application
    ApplicationQuit = 9,
    OnFriendListRefresh = 11,
    OnFriendStatusRefresh = 12,
    OnFriendApplyListRefresh = 13,
    OnFriendApplyStatusRefresh = 14,
    OnShowFriendTipsUi = 15, -- tip code
    OnRecieveChatRefresh = 16, -- sender's id
    OnSendChatRefresh = 17, -- receiver's id
    PlatConntectedCallBack = 18, -- status
    AvatarFly = 19, -- flying
    IMNativeCallBack = 20, -- text from the host application
    ApplicationPause = 21, -- paused
    SceneLoadFailed = 22, -- scene, reason
}

local listeners = {}

--- Has a function called with the values of each event of this id.
function EventManager.Listen(id, listener)
    listeners[id] = listeners[id] or {}
    table.insert(listeners[id], listener)
end

function EventManager.CallEvents(id, ...)
    for _, listener in ipairs(listeners[id] or {}) do
        listener(...)
    end
end

return EventManager
