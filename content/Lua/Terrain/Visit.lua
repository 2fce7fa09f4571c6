-- The scene "Terrain": an island, and the panel with which it is shaped.

local Brush = require("Terrain.Brush")
local Hud = require("UI.Hud")
local Island = require("Terrain.Island")
local Kit = require("UI.Kit")
local Lighthouse = require("Terrain.Lighthouse")
local Orbit = require("World.Orbit")
local Player = require("World.Player")
local Vector3, MouseButton = Engine.Vector3, Engine.MouseButton

local TOOLS = { "Raise", "Dig", "Smooth", "Level", "Paint" }
local PAINT = 5 -- its place among the tools

local Visit = { scene = "Terrain" }
local volume, lighthouse, marker

-- While the panel is open the left button belongs to the brush.
local function useBrush(isUsed)
    Orbit.buttons = isUsed and { MouseButton.Right } or { MouseButton.Left, MouseButton.Right }
    local pointer = isUsed and "{Left button} shape     {Right button} look around" or "{Drag} look around     {Wheel} zoom"
    Hud.hint("{W A S D} run     {Space} jump     " .. pointer)
end

-- The materials keep their row whatever the tool, so that nothing below moves. Only Paint marks one, and choosing one
-- paints with it.
local function buildPanel(column, panel)
    local markMaterial
    local markTool = Kit.choice(column, TOOLS, 1, function(index, name)
        Brush.tool = name
        markMaterial(index == PAINT and Brush.material + 1 or 0)
    end)
    markMaterial = Kit.choice(column, Island.Materials, 0, function(number)
        Brush.material, Brush.tool = number - 1, "Paint"
        markTool(PAINT)
    end)
    Kit.slider(column, "Size", Brush.radius, function(radius) Brush.radius = radius end, 2, 10)

    local buttons = Kit.row(column)
    Kit.stretch(Kit.button(buttons, "Save", function()
        volume.data:CommitChanges()
        Hud.toast("The island is saved")
    end))
    Kit.stretch(Kit.quietButton(buttons, "Revert", function() volume.data:DiscardChanges() end))
    Kit.note(column, "The island is also saved when you leave it.")

    function panel.onOpen() useBrush(true) end
    function panel.onClose() useBrush(false) end
end

local panel = Hud.add("Shape the island", buildPanel, 460)
Kit.show(panel.entry, false)

function Visit.prepare(ready)
    lighthouse = Lighthouse.build(Vector3.New(-20, 2.5, -6))
    volume = Island.show(ready)
end

function Visit.arrive()
    marker = Engine.SceneObject.Find("Brush"):GetComponent(Engine.Renderer)
    Player.spawn(Island.groundAt(-4.3, -20.6) + Vector3.Up * 0.1)
    CameraServiceApi.Pitch, CameraServiceApi.Distance = 10, 18
    Kit.show(panel.entry, true)
    panel.open()
end

function Visit.update(dt)
    local point = panel.isOpen and Brush.update(volume, dt) or nil
    marker.Enabled = point ~= nil
    if point then marker.Transform.Position, marker.Transform.LocalScale = point, Vector3.One * (2 * Brush.radius) end
    Island.digOut(Player.object.Transform)
end

-- The island's volume commits its edits by itself as it goes.
function Visit.leave()
    Kit.show(panel.entry, false)
    lighthouse:Destroy() -- and with the data, its temporary database
end

return Visit
