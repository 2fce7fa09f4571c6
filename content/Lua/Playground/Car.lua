-- A car that the player gets into and out of. The avatar does the driving; the script only seats it.

local EventManager = require("EventManager")
local Orbit = require("World.Orbit")
local Player = require("World.Player")
local State = require("World.Poses").State
local Event, Vector3 = EventManager.Event, Engine.Vector3

local REACH = 3.5
local DOORSTEP = 1.5
local LOWEST = -10 -- a car that falls below this is put back where it was parked

local Car = {}
local car, parked

local function setCarried(isCarried)
    local object = Player.object
    object:GetComponent(Engine.RigidBody).IsKinematic = isCarried
    object:GetComponent(Engine.CapsuleCollider).Enabled = not isCarried
    object.Transform:SetParent(isCarried and car.Transform:Find("Seat") or nil)
end

EventManager.Listen(Event.AvatarEnterState, function(state)
    if state ~= State.Seat then return end

    setCarried(true)
    Player.object.Transform.LocalPosition = Vector3.Zero
    Player.object.Transform.LocalRotation = Engine.Quaternion.Identity
end)

EventManager.Listen(Event.AvatarExitState, function(state)
    if state ~= State.Seat then return end

    -- Out by the left side or, if something is in the way, onto the car.
    local above, left = car.Transform.Position + Vector3.Up, -car.Transform.Right
    local isBlocked = Engine.Physics.CastRay(above, left, DOORSTEP + 0.5)
    setCarried(false)
    Player.object.Transform.Position = isBlocked and above or above + left * DOORSTEP
    Player.object.Transform.EulerAngles = Vector3.New(0, car.Transform.EulerAngles.y, 0)
end)

local function putBack()
    local body = car:GetComponent(Engine.RigidBody)
    body.Velocity, body.AngularVelocity = Vector3.Zero, Vector3.Zero
    car.Transform.Position, car.Transform.Rotation = parked.position, parked.rotation
end

--- Chooses the object that is the car.
function Car.use(object)
    car = object
    parked = { position = car.Transform.Position, rotation = car.Transform.Rotation }
end

--- Whether the player sits in the car, or is near enough to get in.
function Car.isAtHand()
    return (Player.object.Transform.Position - car.Transform.Position):Length() < REACH
end

local function getInOrOut()
    local avatar = Player.avatar
    if avatar.isSit then
        avatar:Drop()
    elseif Car.isAtHand() and avatar.state ~= State.Swimming then
        avatar:InitVehicleSensitivity(0.08, 0.1, 0.05)
        avatar:InitVehicleAngleAndTroque(28, 1000, 250)
        avatar:InitVehicleSpeedLimit(17.5, 12) -- just under 18 km/h, where the brakes would bite
        avatar:Sit(true, car:GetComponent(Engine.RigidBody))
    end
end

function Car.update(dt)
    if car.Transform.Position.y < LOWEST then putBack() end
    if Player.pressed(Engine.Key.E) then getInOrOut() end
    if Player.avatar.isSit then Orbit.swingTowards(car.Transform.EulerAngles.y, 2 * dt) end
end

return Car
