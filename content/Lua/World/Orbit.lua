-- The camera: dragging swings it round the player, the wheel brings it nearer, and see-through things fade out of its way.
-- Where a wall pulls the camera in close, the player fades too, rather than fill the screen with the inside of its head.

local Input, EventSystem = Engine.Input, Engine.UI.EventSystem
local DEGREES_A_PIXEL = 0.25
local REAPPEARS_A_SECOND = 4 -- it goes at once when the camera closes in, and comes back gently

local Orbit = {
    buttons = { Engine.MouseButton.Left, Engine.MouseButton.Right }, -- those that drag it
}
local dragButton
local subject -- the object followed: its renderers, its size and how opaque it is

local function clamp(value, least, most)
    return math.max(least, math.min(most, value))
end

local function tint(renderer, opacity)
    local color = renderer.Tint
    renderer.Tint = Engine.Color.New(color.r, color.g, color.b, opacity)
    renderer.Material.Blending = opacity < 1 and Engine.Blending.Alpha or Engine.Blending.Opaque
end

local function fade(object, isInTheWay)
    local renderer = object:FindComponentBelow(Engine.Renderer)
    if renderer then tint(renderer, isInTheWay and 0.3 or 1) end
end

local function setOpacity(opacity)
    subject.opacity = opacity
    for _, renderer in ipairs(subject.renderers) do
        tint(renderer, opacity)
        renderer.Enabled = opacity > 0
    end
end

--- Puts the main camera behind an object, which fades when the camera has to come nearer to it than its size.
function Orbit.follow(object, size)
    subject = { object = object, size = size, opacity = 1, renderers = {} }
    for _, part in ipairs(object:SelfAndDescendants()) do
        local renderer = part:GetComponent(Engine.Renderer)
        if renderer then table.insert(subject.renderers, renderer) end
    end

    Engine.Camera.Main.NearClip = 0.1 -- it stops just that far from a wall
    CameraServiceApi.InitCamera(Engine.Camera.Main, object)
    CameraServiceApi.SetOnHitObjectChange(fade)
    CameraServiceApi.Pitch, CameraServiceApi.Yaw, CameraServiceApi.Distance = 16, 0, 6.5
    CameraServiceApi.Offset = Engine.Vector3.New(0, 1.3, 0)
    CameraServiceApi.FieldOfView = 80
end

--- Swings the camera a share of the way towards a yaw, unless it is being dragged.
function Orbit.swingTowards(yaw, share)
    if dragButton then return end

    local way = (yaw - CameraServiceApi.Yaw + 180) % 360 - 180
    CameraServiceApi.Yaw = CameraServiceApi.Yaw + way * math.min(1, share)
end

function Orbit.update()
    if dragButton and Input.IsButtonHeld(dragButton) then
        local drag = Input.MouseDelta * DEGREES_A_PIXEL
        CameraServiceApi.Yaw = CameraServiceApi.Yaw + drag.x
        CameraServiceApi.Pitch = clamp(CameraServiceApi.Pitch - drag.y, -20, 80)
        return
    end

    dragButton = nil
    if EventSystem.Hovered or EventSystem.IsPressing then return end

    for _, button in ipairs(Orbit.buttons) do
        if Input.WasButtonPressed(button) then dragButton = button end
    end
    CameraServiceApi.Distance = clamp(CameraServiceApi.Distance * 0.9 ^ Input.Wheel.y, 2, 20)
end

--- Fades the object followed by how near the camera has come: it is whole from its size away, and gone at half of that.
--- Call it after the camera has moved, in LateUpdate.
function Orbit.fadeSubject()
    if not subject or subject.object.IsDestroyed then return end

    local lookAt = subject.object.Transform.Position + CameraServiceApi.Offset
    local distance = (Engine.Camera.Main.Transform.Position - lookAt):Length()
    local opacity = clamp(2 * distance / subject.size - 1, 0, 1)
    opacity = math.min(opacity, subject.opacity + REAPPEARS_A_SECOND * Engine.Time.UnscaledDelta)
    if opacity ~= subject.opacity then setOpacity(opacity) end
end

return Orbit
