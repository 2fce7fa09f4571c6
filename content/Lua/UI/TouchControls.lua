-- The on-screen joystick and jump button.

local Kit = require("UI.Kit")
local Player = require("World.Player")

local REACH = 50 -- how far the knob goes from the middle

local TouchControls = {}
local screen

local function bindJoystick(joystick)
    local knob = Kit.find(joystick, "Knob").Transform

    local function lean(direction)
        knob.AnchoredPosition = direction * REACH
        Player.setStick(direction.x, direction.y)
    end

    local function follow(_, pointer)
        local offset = pointer:PositionIn(joystick.Transform) / REACH
        lean(offset / math.max(1, offset:Length()))
    end

    EventBind.AddPointerDownSupport(joystick, follow)
    EventBind.AddDragSupport(joystick, follow)
    EventBind.AddPointerUpSupport(joystick, function() lean(Engine.Vector2.Zero) end)
end

function TouchControls.show(isShown)
    if not screen then
        screen = Kit.create("TouchControls")
        bindJoystick(Kit.find(screen, "Joystick"))
        EventBind.AddPointerDownSupport(Kit.find(screen, "Jump"), function() Player.jump() end)
    end
    Kit.show(screen, isShown)
    Player.setStick(0, 0)
end

return TouchControls
