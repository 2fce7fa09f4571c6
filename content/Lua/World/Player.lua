-- The player: an avatar that keys, or a stick and a button, move through any scene, with the camera behind it.
-- Call Player.update, Player.lateUpdate and Player.fixedUpdate from the ticks; they do nothing while there is no player.

local Assets = require("Assets")
local Boards = require("UI.Boards")
local Orbit = require("World.Orbit")
local Poses = require("World.Poses")
local Input, Key, Vector2, Vector3 = Engine.Input, Engine.Key, Engine.Vector2, Engine.Vector3

local RUN_SPEED = 5
local LOWEST = -50 -- whoever falls below this starts again

---@class Player
---@field avatar KVAvatar? while there is a player
---@field object Engine.SceneObject? its scene object
local Player = {
    avatar = nil,
    object = nil,
}
local stick = Vector2.Zero
local footfallListeners = {}
local start, capsule, grippy, slippery

local function isHeld(key, otherKey)
    return (Input.IsKeyHeld(key) or Input.IsKeyHeld(otherKey)) and 1 or 0
end

--- What the player asks for: x to the right and y forward, each from -1 to 1.
local function wish()
    if Engine.UI.EventSystem.IsTyping then return stick end

    local x = isHeld(Key.D, Key.Right) - isHeld(Key.A, Key.Left)
    local y = isHeld(Key.W, Key.Up) - isHeld(Key.S, Key.Down)
    return (x == 0 and y == 0) and stick or Vector2.New(x, y)
end

--- The same as a direction in the world, as seen from the camera.
local function inWorld(input)
    local turn = Engine.Quaternion.Euler(0, CameraServiceApi.Yaw, 0)
    local direction = turn * Vector3.New(input.x, 0, input.y) / math.max(1, input:Length())
    return Vector2.New(direction.x, direction.z)
end

local function remove()
    if not Player.avatar then return end

    Player.avatar:Release()
    if not Player.object.IsDestroyed then Player.object:Destroy() end
    Player.avatar, Player.object = nil, nil
end

local function exists()
    if Player.object and Player.object.IsDestroyed then remove() end -- it went with its scene
    return Player.avatar ~= nil
end

--- Puts the player into the scene, by default where the template says: 2 units above the origin.
---@param position? Engine.Vector3
function Player.spawn(position)
    remove()
    local object = Assets.create("Avatar/Avatar")
    start = position or object.Transform.Position
    object.Transform.Position = start
    capsule = object:GetComponent(Engine.CapsuleCollider)
    grippy, slippery = Assets.get("Avatar/Grippy"), Assets.get("Avatar/Slippery")

    local avatar = KVAvatar.New("player", object)
    avatar.turnSpeed = 12
    avatar.frictionDecay = 0.8
    avatar.OpenDynamicState = true
    Player.avatar, Player.object = avatar, object

    object:FindComponentBelow(Engine.Animator).EventReached:Add(function()
        for _, listener in ipairs(footfallListeners) do listener() end
    end)
    Poses.animate(avatar)
    Orbit.follow(object, capsule.Height)
    Boards.name(object, "You [1]", 1.8)
    return avatar
end

--- Sets the on-screen stick: x to the right and y forward, each from -1 to 1.
---@param x number
---@param y number
function Player.setStick(x, y)
    stick = Vector2.New(x, y)
end

--- Jumps, unless the player is seated or there is none.
function Player.jump()
    if exists() and not Player.avatar.isSit then Player.avatar.isJump = true end
end

--- Has a function called whenever a foot meets the ground in a run.
---@param listener fun()
function Player.onFootfall(listener)
    table.insert(footfallListeners, listener)
end

--- Whether a key went down in this frame, and not in a text field.
---@param key Engine.Key
---@return boolean
function Player.pressed(key)
    return Input.WasKeyPressed(key) and not Engine.UI.EventSystem.IsTyping
end

--- Each frame: the keys, the avatar and the camera.
---@param dt number seconds since the last frame
function Player.update(dt)
    if not exists() then return end

    if Player.pressed(Key.Space) then Player.jump() end
    if Player.object.Transform.Position.y < LOWEST then Player.object.Transform.Position = start end
    Player.avatar:Update(dt)
    Orbit.update()
end

--- After the camera has moved.
function Player.lateUpdate()
    if exists() then Orbit.fadeSubject() end
end

--- Each physics step: the avatar's movement.
function Player.fixedUpdate()
    if not exists() then return end

    local avatar, input = Player.avatar, wish()
    avatar:Move(avatar.isSit and input or inWorld(input), RUN_SPEED)
    avatar:FixedUpdate()

    -- Friction keeps it from sliding down a slope; on the move it would only cling to walls.
    local isStanding = avatar.state == Poses.State.Ground and input:Length() == 0
    capsule.Material = isStanding and grippy or slippery
end

return Player
