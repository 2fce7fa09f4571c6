-- The way from the Playground to the scene "Terrain" and back, and the panel with which the island is shaped.

local Brush = require("Terrain.Brush")
local Hud = require("UI.Hud")
local Island = require("Terrain.Island")
local Kit = require("UI.Kit")
local Lighthouse = require("Terrain.Lighthouse")
local Orbit = require("World.Orbit")
local Player = require("World.Player")
local Playground = require("World.Playground")
local Vector3, MouseButton = Engine.Vector3, Engine.MouseButton

local TOOLS = { "Raise", "Dig", "Smooth", "Level", "Paint" }

local Visit = {}
local panel, wayThere, wayBack
local volume, lighthouse, marker -- while the island is shown

local function showEntries(isOnIsland)
    Kit.show(wayThere, not isOnIsland)
    Kit.show(wayBack, isOnIsland)
    Kit.show(panel.entry, isOnIsland)
end

-- While the panel is open the left button belongs to the brush.
local function useBrush(isUsed)
    Orbit.buttons = isUsed and { MouseButton.Right } or { MouseButton.Left, MouseButton.Right }
    Hud.hint("W A S D run    Space jump    " .. (isUsed and "Left button shape    Right button look" or "Drag look around"))
end

local function buildPanel(column)
    local markTool = Kit.choice(column, TOOLS, 1, function(_, name) Brush.tool = name end)
    Kit.choice(column, Island.Materials, Brush.material + 1, function(number)
        Brush.tool, Brush.material = "Paint", number - 1
        markTool(#TOOLS)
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

local function arrive()
    showEntries(true)
    marker = Engine.SceneObject.Find("Brush"):GetComponent(Engine.Renderer)
    lighthouse = Lighthouse.build(Vector3.New(-20, 2.5, -6))
    volume = Island.show(function()
        Player.spawn(Island.groundAt(-4.3, -20.6) + Vector3.Up * 0.1)
        CameraServiceApi.Pitch, CameraServiceApi.Distance = 10, 18
        panel.open()
    end)
end

--- Leaves the Playground for the island.
function Visit.begin()
    Hud.close()
    Kit.show(wayThere, false)
    GameUtil.LoadScene("Terrain", nil, arrive)
end

--- Goes back to the Playground. The island's volume commits its edits as it goes.
function Visit.finish()
    Hud.close()
    Kit.show(wayBack, false)
    Kit.show(panel.entry, false)
    lighthouse:Destroy() -- and with the data, its temporary database
    volume = nil
    GameUtil.LoadScene("Playground", nil, function()
        showEntries(false)
        Playground.enter()
    end)
end

function Visit.update(dt)
    if not volume or volume.IsDestroyed then return end

    local point = panel.isOpen and Brush.update(volume, dt) or nil
    marker.Enabled = point ~= nil
    if point then marker.Transform.Position, marker.Transform.LocalScale = point, Vector3.One * (2 * Brush.radius) end
    if Player.object then Island.digOut(Player.object.Transform) end
end

wayThere = Hud.addAction("Terrain", Visit.begin)
panel = Hud.add("Shape the island", buildPanel, 460)
wayBack = Hud.addAction("Playground", Visit.finish)
showEntries(false)

return Visit
