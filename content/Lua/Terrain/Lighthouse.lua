-- A small build of coloured cubes, in a temporary database.

local reflect = require("reflection").type
local QuantizedColor = reflect("QuantizedColor")

local Lighthouse = {}

local STONE = QuantizedColor.New(150, 150, 160, 255)
local WHITE = QuantizedColor.New(250, 245, 235, 255)
local RED = QuantizedColor.New(225, 75, 65, 255)
local LAMP = QuantizedColor.New(255, 220, 90, 255)

-- Round layers from the bottom up: colour, radius, height.
local LAYERS = {
    { STONE, 6.5, 5 }, { WHITE, 4.5, 4 }, { RED, 4.2, 4 }, { WHITE, 3.6, 4 }, { RED, 3.2, 4 },
    { STONE, 4.5, 1 }, { LAMP, 2.3, 3 }, { RED, 3.6, 1 }, { RED, 2.3, 1 }, { RED, 1, 1 },
}

local function addDisc(data, y, radius, color)
    for x = -6, 6 do
        for z = -6, 6 do
            if x * x + z * z <= radius * radius then data:SetVoxel(x, y, z, color) end
        end
    end
end

--- Builds the lighthouse with its foot at a position, and returns its data.
function Lighthouse.build(position)
    local region = reflect("Region").New(-6, 0, -6, 6, 31, 6)
    local data = reflect("VolumeData").CreateEmptyVolumeData(reflect("ColoredCubesVolumeData"), region)

    local y = 0
    for _, layer in ipairs(LAYERS) do
        local color, radius, height = unpack(layer)
        for level = y, y + height - 1 do addDisc(data, level, radius, color) end
        y = y + height
    end

    local object = reflect("ColoredCubesVolume").Create(data, true, true)
    object.Transform.Position = position
    object.Transform.LocalScale = Engine.Vector3.New(0.5, 0.5, 0.5)
    return data
end

return Lighthouse
