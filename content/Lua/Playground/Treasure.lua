-- A treasure hunt: the navigation line leads from gem to gem, and each one that is reached bursts into particles.

local Assets = require("Assets")
local Hud = require("UI.Hud")
local Kit = require("UI.Kit")
local Player = require("World.Player")
local Vector3 = Engine.Vector3

local PLACES = { Vector3.New(0, 2.8, 17), Vector3.New(-13, 0.4, 10), Vector3.New(-11, 1, -3) }

local Treasure = {}
local treasure, found

local function part(name)
    return treasure.Transform:Find(name)
end

local function start()
    treasure = treasure or Assets.create("Treasure/Treasure")
    found = 0
    part("Gem").Position = PLACES[1]
    Hud.toast(("Follow the arrows to %d gems"):format(#PLACES))
end

local function collect()
    part("Cheer").Position = part("Gem").Position
    GameUtil.PlayAllParticles(part("Cheer").SceneObject)
    found = found + 1

    if found < #PLACES then
        Hud.toast(("Gem %d of %d"):format(found, #PLACES))
        part("Gem").Position = PLACES[found + 1]
    else
        Hud.toast(("All %d gems found: the hunt is over! [1]"):format(#PLACES))
        part("Gem").SceneObject:Destroy()
        part("Line").SceneObject:Destroy()
        treasure:Destroy(3) -- once the last particles have fallen
        treasure = nil
    end
end

local entry = Hud.addAction("Treasure hunt", start)

--- Shows or hides the menu's entry. A hunt that was going on has ended with its scene.
function Treasure.offer(isOffered)
    Kit.show(entry, isOffered)
    treasure = nil
end

function Treasure.update(dt)
    if not treasure then return end

    part("Gem"):RotateAround(part("Gem").Position, Vector3.Up, 90 * dt)
    if not GameUtil.SetNavLineRander(part("Line"), Player.object.Transform, part("Gem")) then collect() end
end

return Treasure
