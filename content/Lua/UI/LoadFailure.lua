-- What the player sees when a scene cannot be loaded: why, and the way back.

local Kit = require("UI.Kit")
local Vector2 = Engine.Vector2

local LoadFailure = {}

--- Covers the screen with the reason and one button, which clears it away and calls onAction.
function LoadFailure.show(scene, reason, action, onAction)
    local curtain = Kit.create("Curtain")
    curtain.Name = "LoadFailure"
    Kit.caption(curtain, "The " .. scene .. " could not be loaded")
    Kit.find(curtain, "Label").Transform.AnchoredPosition = Vector2.New(0, 70)

    local card = Kit.create("Card", curtain)
    card.Transform.Anchor, card.Transform.Pivot = Vector2.New(0.5, 0.5), Vector2.New(0.5, 1)
    card.Transform.AnchoredPosition, card.Transform.SizeDelta = Vector2.New(0, 20), Vector2.New(620, 0)
    Kit.note(card, reason)
    local button = Kit.button(card, action, function()
        curtain:Destroy()
        onAction()
    end)
    button.SceneObject.Name = "WayBack"
    return curtain
end

return LoadFailure
