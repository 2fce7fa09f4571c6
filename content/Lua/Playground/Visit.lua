-- Brings the Playground's attractions to life. The pool, the belts and the turntable carry the avatar by themselves.

local Boards = require("UI.Boards")
local Car = require("Playground.Car")
local EventManager = require("EventManager")
local Hud = require("UI.Hud")
local Player = require("World.Player")
local Treasure = require("Playground.Treasure")
local find, Vector2 = Engine.SceneObject.Find, Engine.Vector2

local ARROW_LENGTH = 1.5

local Visit = { scene = "Playground" }
local belts, track

local function paintBelt(object)
    local material = object.Transform:Find("Arrows"):GetComponent(Engine.Renderer).Material
    material:SetTextureScale("_MainTex", Vector2.New(object.Transform.LocalScale.x / ARROW_LENGTH, 1))
    return { material = material, speed = object:GetComponent(BeltBind).lineVelocity:Length() }
end

local function showTrack(isShown)
    if not track or track.IsDestroyed or not Player.avatar then return end -- it went with its scene

    track:SetActive(isShown)
    Player.avatar:SetTaskTrack(isShown)
end

--- From the top of the tower, a track leads the glide to the target. It goes when the glide ends, on the target or not.
local function layTrack(avatar)
    local target = find("Target").Transform
    track = target:Find("Track").SceneObject
    avatar:LoadTaskTrack(track)
    GameUtil.CreateEventTriger("Tower top", find("Tower/Top").Transform.Position, 2.6, function() showTrack(true) end, nil)
    GameUtil.CreateEventTriger("Landing", target.Position, 2, function() showTrack(false) end, nil)
end

EventManager.Listen(EventManager.Event.AvatarFly, function(isGliding)
    if not isGliding then showTrack(false) end
end)

local function putUpSigns()
    Boards.signpost(find("Pool"), "Pool 泳池", 1.5)
    Boards.signpost(find("Turntable"), "Turntable", 2.4)
    Boards.signpost(find("Belt"), "Belt", 1)

    local tower = Boards.signpost(find("Tower/Top"), "Glide from here [14]", 3.2)
    tower:SetAlwaysOnTop(true)
    tower:SetMaxDisplayDistance(0)
end

local function hint()
    if Player.avatar.isSit then return "{W S} drive     {A D} steer     {E} get out" end
    return Car.isAtHand() and "{E} get in" or "{W A S D} run     {Space} jump     {Drag} look around     {Wheel} zoom"
end

function Visit.arrive()
    layTrack(Player.spawn())
    belts = { paintBelt(find("Belt")), paintBelt(find("Tower/Escalator")) }
    Car.use(find("Car"))
    putUpSigns()
    Treasure.offer(true)
end

function Visit.update(dt)
    for _, belt in ipairs(belts) do
        belt.material:SetTextureOffset("_MainTex", Vector2.New(-Engine.Time.Elapsed * belt.speed / ARROW_LENGTH % 1, 0))
    end
    Car.update(dt)
    Treasure.update(dt)
    Hud.hint(hint())
end

function Visit.leave()
    Treasure.offer(false)
end

return Visit
