-- Plays the clip that suits what the avatar is doing, as its events tell.

local EventManager = require("EventManager")
local Event = EventManager.Event

local FADE = 0.15

local Poses = {}

--- The states that the avatar's events name.
Poses.State = { Ground = 1, Jump = 2, Fall = 3, Seat = 4, Swimming = 9 }

local State = Poses.State
local avatar, playing

local function play(name, onFinished)
    local clip, former = "Avatar/" .. name, playing
    if not avatar or clip == former then return end

    playing = clip
    avatar:CrossFade(clip, onFinished == nil, FADE, 1, 0, nil, 0, onFinished)
    if former then avatar:Stop(former, FADE) end
end

local function fallAfterJump()
    if playing == "Avatar/Jump" then play("Fall") end
end

EventManager.Listen(Event.AvatarEnterState, function(state)
    if state == State.Jump then
        play("Jump", fallAfterJump)
    elseif state == State.Fall and playing ~= "Avatar/Jump" then
        play("Fall")
    elseif state == State.Seat then
        play("Sit")
    end
end)

EventManager.Listen(Event.AvatarRunning, function(speed)
    if avatar and avatar.state == State.Swimming then
        play("Swim")
        avatar:SetAnimaionSpeed("Avatar/Swim", speed > 0 and 1.3 or 0.5)
    else
        play(speed > 0 and "Run" or "Idle")
    end
end)

EventManager.Listen(Event.AvatarFly, function(isGliding)
    if isGliding then play("Glide") end
end)

--- Chooses the avatar whose events these are.
function Poses.animate(subject)
    avatar, playing = subject, nil
    play("Idle")
end

return Poses
