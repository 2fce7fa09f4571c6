-- The ground of the scene "Terrain". It is generated once, by the scene's BiomeGenerator, and from then on read from its
-- database. Voxel types have no binding classes, so they are reached through the reflection module.

local reflect = require("reflection").type
local VolumeData = reflect("VolumeData")
local TerrainVolumeData = reflect("TerrainVolumeData")
local Picking = reflect("Picking")
local Vector3 = Engine.Vector3

local Island = { Materials = { "Grass", "Sand", "Rock", "Snow" } }

local VOXELS_PER_TEXTURE = 6
local SKY = 100

local volume
local pick = reflect("PickSurfaceResult").New()

local function defineVoxelTypes()
    local materials = {}
    for number, name in ipairs(Island.Materials) do
        local material = reflect("VoxelMaterialInfo").New()
        material.ID, material.Name = number - 1, name
        materials[number] = material
    end
    reflect("VoxelTypeSet").Instance:Init(materials)
end

-- The database gets its name only when it is whole, so a first start that is cut short leaves no empty island.
local function generate(path)
    local draft = path .. ".draft"
    os.remove(draft)
    local data = VolumeData.CreateEmptyVolumeData(TerrainVolumeData, reflect("Region").New(-48, 0, -48, 46, 46, 46), draft)
    defineVoxelTypes()
    reflect("TerrainVolumeGenerator").GenerateBiome(data)
    data:CommitChanges()
    data:DestroyNow()
    assert(os.rename(draft, path))
end

local function openData(path)
    if not reflect("System.IO.File").Exists(path) then generate(path) end
    return VolumeData.CreateFromVoxelDatabase(TerrainVolumeData, path, reflect("WritePermissions").ReadWrite)
end

--- Shows the island and returns its volume. `ready` is called once it can be stood on.
function Island.show(ready)
    volume = Engine.SceneObject.Find("Island"):GetComponent(reflect("TerrainVolume"))
    volume.volumeRenderer.LoadTextureScale = function() return 1 / VOXELS_PER_TEXTURE, 1 / VOXELS_PER_TEXTURE end
    volume.OnMeshSyncComplete = function()
        volume.OnMeshSyncComplete = nil
        ready()
    end
    volume.data = openData(reflect("Folders").PrivateData .. "/Terrain/Island.vdb")

    -- A damaged island stays as it is, for whoever can mend it; only without it is a new one made.
    local failure = volume.data.OpenFailure
    if failure then error(failure .. ". Move it away, and the next visit makes a new island.", 0) end
    return volume
end

--- The highest ground at a place of the world; sea level where there is none.
function Island.groundAt(x, z)
    local hit, result = Picking.PickSurface(volume, Vector3.New(x, SKY, z), -Vector3.Up, SKY, pick)
    return hit and result.worldSpacePos or Vector3.New(x, 0, z)
end

--- Lifts something that the ground has grown over toward the surface, by one unit at most.
function Island.digOut(transform)
    local feet = transform.Position
    local isBuried = Picking.PickSurface(volume, feet + Vector3.Up * 0.15, Vector3.Up, 0, pick)
    if not isBuried then return end

    local _, surface = Picking.PickSurface(volume, feet + Vector3.Up, -Vector3.Up, 1, pick)
    transform.Position = surface.worldSpacePos
end

return Island
