-- Sculpts and paints a terrain volume under the pointer, for as long as the left button is held.

local reflect = require("reflection").type
local Editor, Picking = reflect("TerrainVolumeEditor"), reflect("Picking")
local Input, EventSystem = Engine.Input, Engine.UI.EventSystem

local SPHERE, CYLINDER = reflect("BrushShape").Sphere, reflect("BrushShape").Cylinder
local REACH = 200
local SPEED = 4 -- voxels a second

local Brush = { tool = "Raise", radius = 4, material = 1 }
local pick = reflect("PickSurfaceResult").New()
local strokeStart -- where the button went down, in the volume
local lastPoint -- where the brush last was, in the world

local tools = {}

function tools.Raise(volume, at, radius, amount)
    Editor.GrowOrErodeTerrainVolume(volume, at.x, at.y, at.z, radius / 4, radius, amount)
end

function tools.Dig(volume, at, radius, amount)
    tools.Raise(volume, at, radius, -amount)
end

function tools.Smooth(volume, at, radius, amount)
    Editor.BlurTerrainVolume(volume, at.x, at.y, at.z, radius, 4 * amount, SPHERE)
end

function tools.Level(volume, at, radius)
    local height = strokeStart.y
    Editor.FlatTerrain(volume, at.x, at.y, at.z, radius, CYLINDER, height, height - 2 * radius, height + 2 * radius)
end

function tools.Paint(volume, at, radius, amount)
    Editor.PaintTerrainVolume(volume, at.x, at.y, at.z, radius / 2, radius, 2 * amount, SPHERE, Brush.material)
end

-- Under a resting pointer a stroke stays in its place; following the line of sight, a hill would grow toward the camera.
local function aim()
    if strokeStart and Input.MouseDelta:Length() == 0 then
        return lastPoint + Engine.Vector3.Up, -Engine.Vector3.Up
    end
    local ray = Engine.Camera.Main:ScreenToRay(Input.MousePosition)
    return ray.Origin, ray.Direction
end

--- Works on the volume for one frame. Gives the point of the world under the pointer, or nil if that is not on the ground.
function Brush.update(volume, dt)
    if not Input.IsButtonHeld(Engine.MouseButton.Left) then strokeStart = nil end
    if EventSystem.Hovered or EventSystem.IsPressing then return nil end

    local origin, direction = aim()
    local hit, result = Picking.PickSurface(volume, origin, direction, REACH, pick)
    if not hit then return nil end

    if Input.WasButtonPressed(Engine.MouseButton.Left) then strokeStart = result.volumeSpacePos end
    if strokeStart then tools[Brush.tool](volume, result.volumeSpacePos, Brush.radius, SPEED * dt) end
    lastPoint = result.worldSpacePos
    return lastPoint
end

return Brush
