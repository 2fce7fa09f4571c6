-- Runs beside the sample and answers the test's questions. A question is an expression in a file, which may use the
-- functions of `look`; it is tried in every frame, and answered on the console in the first in which it holds.

local QUESTION = Engine.Application.GetSetting("test.question")
local UI = Engine.UI

local look = setmetatable({ Player = require("World.Player"), Island = require("Terrain.Island") }, { __index = _G })
local asked, question, lastPlace

local function textOf(object)
    local text = object.IsActiveInScene and object:GetComponent(UI.Text)
    return text and text.Value or ""
end

--- The first active object of that name, or whose text holds those words.
function look.shown(words, within)
    for _, object in ipairs(within and within:SelfAndDescendants() or Engine.Scenes.AllObjects()) do
        if object.IsActiveInScene and (object.Name == words or textOf(object):find(words, 1, true)) then return object end
    end
end

--- The same, but the one that is most closely related to the object with the other words.
function look.beside(neighbour, words)
    local object = look.shown(neighbour)
    local parent = object and object.Transform.Parent
    while parent do
        local found = look.shown(words, parent.SceneObject)
        if found then return found end
        parent = parent.Parent
    end
end

--- The middle of an object of the interface, once it has come to rest.
function look.placeOf(object)
    local before = lastPlace
    lastPlace = object and look.pixel((object.Transform:WorldCorner(0) + object.Transform:WorldCorner(2)) / 2)
    return lastPlace == before and lastPlace
end

function look.pixel(point) return ("%d %d"):format(point.x, point.y) end

function look.feet() return look.Player.object.Transform.Position end

--- The last passing message, whether or not it has passed.
function look.toast()
    local screen = Engine.SceneObject.Find("Toast")
    return screen and screen.Transform:Find("Message/Label"):GetComponent(UI.Text).Value or ""
end

function look.isSpeaking()
    local voice = Engine.SceneObject.Find("Voice")
    return voice and voice:GetComponent(Engine.AudioSource).IsPlaying
end

function look.setTimeScale(scale)
    Engine.Time.Scale = scale
    return true
end

local samplesLateUpdate = LateUpdate

function LateUpdate()
    if samplesLateUpdate then samplesLateUpdate() end

    local file = io.open(QUESTION)
    if not file then return end
    local source = file:read("*a")
    file:close()

    if source ~= asked then
        asked, question, lastPlace = source, setfenv(assert(loadstring("return " .. source)), look), nil
        print("onlooker waits for " .. source)
    end
    local isSound, answer = pcall(question)
    if answer then
        asked = nil
        os.remove(QUESTION)
        print((isSound and "onlooker sees " or "onlooker fails: ") .. tostring(answer))
    end
end
