-- The sample's sounds, which are in res/Sound. The wind chimes need no script: see res/Props/WindChimes.

local EventManager = require("EventManager")
local Player = require("World.Player")
local Poses = require("World.Poses")

local Sounds = {}

local MUSIC, EFFECT = 1, 4
local WAV, MP3 = 1, 2
local PRIORITY = 128

-- The volume sliders can make a sound ten times as strong, so everything here plays well below 1.
local function play(type, name, format, loops, volume)
    local is3D, bypassesReverb, nowhere = false, false, Engine.Vector3.Zero
    GameUtil.PlaySound(type, "Sound", name, is3D, loops, bypassesReverb, PRIORITY, format, nowhere, 0, 0, volume, 0)
end

function Sounds.playMusic() play(MUSIC, "Music", MP3, true, 0.18) end

-- No two steps are quite as loud, or they would sound like a machine.
Player.onFootfall(function() play(EFFECT, "Step", WAV, false, 0.15 + 0.1 * math.random()) end)

EventManager.Listen(EventManager.Event.AvatarEnterState, function(state)
    if state == Poses.State.Jump then play(EFFECT, "Jump", WAV, false, 0.25) end
end)

return Sounds
