-- Reads texts aloud. Speech synthesis has no binding class, so it is reached through the reflection module.

local XFTTS = require("reflection").type("XFTTS")

local SPEED, VOLUME, PITCH = "45", "50", "55"

local Voice = {}
local source

local function play(clip)
    if not source or source.IsDestroyed then -- it goes with its scene
        source = Engine.SceneObject.New("Voice"):AddComponent(Engine.AudioSource)
    end
    source.Clip = clip
    source:Play()
end

--- Speaks a text without its emoji. While one is being made, others are ignored.
function Voice.say(text, onFailure)
    local function onSpoken(clip)
        if clip then play(clip) else onFailure() end
    end

    local words = text:gsub("%[%d+%]", "")
    XFTTS.Instance:GetAudio(words, onSpoken, "cloud", "aisbabyxu", SPEED, VOLUME, PITCH, "message")
end

return Voice
