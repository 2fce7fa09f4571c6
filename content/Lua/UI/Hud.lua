-- What lies over the game: a menu, the panel that was picked from it, a line of help and passing messages.

local Kit = require("UI.Kit")
local UI = Engine.UI

local Hud = {}
local screen, openPanel, toastTimer

local function part(path, class)
    if not screen then
        screen = Kit.create("Hud")
        Kit.show(screen, false)
        local menu = Kit.find(screen, "Menu")
        EventBind.AddButtonClick(Kit.find(screen, "MenuButton"), function() Kit.show(menu, not menu.IsActive) end)
    end
    return Kit.find(screen, path, class)
end

local function popUp(object)
    Kit.show(object, true)
    object.Transform.LocalScale = Engine.Vector3.One * 0.94
    Tweens.Tween.Scale(object.Transform, Engine.Vector3.One, 0.15):InRealTime()
end

local function buildPanel(panel, title, build, width)
    panel.object = Kit.create("Panel", part("Panels"))
    panel.object.Name = title
    panel.object.Transform.SizeDelta = Engine.Vector2.New(width or 400, 0)
    Kit.find(panel.object, "Header/Title", UI.Text).Value = title
    EventBind.AddButtonClick(Kit.find(panel.object, "Header/Close"), Hud.close)
    build(Kit.find(panel.object, "Body"), panel)
end

function Hud.show(isShown)
    Kit.show(part("."), isShown)
end

--- Closes the open panel, if there is one.
function Hud.close()
    local panel = openPanel
    if not panel then return end

    openPanel, panel.isOpen = nil, false
    Kit.show(panel.object, false)
    if panel.onClose then panel.onClose() end
end

--- Adds an entry to the menu that just calls a function. Gives its button.
function Hud.addAction(title, action)
    local entry = Kit.button(part("Menu"), title, function()
        Kit.show(part("Menu"), false)
        action()
    end, "MenuEntry")
    entry.Name = title
    return entry
end

--- Adds an entry to the menu that opens a panel. When it first does, build(column, panel) fills the panel, and may set
--- panel.onOpen and panel.onClose. Gives the panel, which also has open(), isOpen and its menu entry.
function Hud.add(title, build, width)
    local panel = { isOpen = false }

    function panel.open()
        Hud.close()
        if not panel.object then buildPanel(panel, title, build, width) end
        openPanel, panel.isOpen = panel, true
        popUp(panel.object)
        if panel.onOpen then panel.onOpen() end
    end

    panel.entry = Hud.addAction(title, panel.open)
    return panel
end

--- Shows a line of help at the bottom of the screen; nil takes it away.
function Hud.hint(text)
    Kit.show(Kit.caption(part("Hint"), text or ""), text ~= nil)
end

--- Shows a message for a few seconds.
function Hud.toast(text)
    local toast = Kit.caption(part("Toast"), text)
    popUp(toast)
    if toastTimer then toastTimer:Stop() end
    toastTimer = Tweens.Tween.Delay(3):InRealTime():Then(function() Kit.show(toast, false) end)
end

return Hud
