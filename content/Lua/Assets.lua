-- Loads what is in content/res by its address, such as "Avatar/Grippy": the folder, and the file's name without endings.

local Assets = {}

local INTERFACE, SCENE_OBJECT, ASSET = 0, 6, 9 -- three of the types that LoadAssets knows

local function load(address, assetType)
    local folder, name = address:match("^(.*)/(.-)$")
    local result
    GameUtil.LoadAssets(folder, name, false, function(loaded) result = loaded end, assetType) -- it calls back at once
    return result
end

--- The asset itself: a material, a template, a texture.
---@param address string such as "Textures/Crate"
---@return any asset nil when there is none
function Assets.get(address) return load(address, ASSET) end

--- An object made from a template. It goes with its scene.
---@param address string such as "Props/Crate"
---@return Engine.SceneObject
function Assets.create(address) return load(address, SCENE_OBJECT) end

--- An object made from a template, which stays from one scene to the next.
---@param address string such as "UI/Toast"
---@return Engine.SceneObject
function Assets.createLasting(address) return load(address, INTERFACE) end

return Assets
