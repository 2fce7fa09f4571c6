-- The ground of the scene "Terrain". It is generated once, by the scene's BiomeGenerator, and from then on read from its
-- database. Voxel types have no binding classes, so they are reached through the reflection module.

local reflect = require("reflection").type
local VolumeData = reflect("VolumeData")
local TerrainVolumeData = reflect("TerrainVolumeData")

local Island = { Materials = { "Grass", "Sand", "Rock", "Snow" } }

local VOXELS_PER_TEXTURE = 8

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
    local volume = Engine.SceneObject.Find("Island"):GetComponent(reflect("TerrainVolume"))
    volume.volumeRenderer.LoadTextureScale = function() return 1 / VOXELS_PER_TEXTURE, 1 / VOXELS_PER_TEXTURE end
    volume.OnMeshSyncComplete = function()
        volume.OnMeshSyncComplete = nil
        ready()
    end
    volume.data = openData(reflect("Folders").PrivateData .. "/Terrain/Island.vdb")
    return volume
end

return Island
