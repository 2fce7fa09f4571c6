-- What lies over the game: a menu, the panel that was picked from it, a line of help and passing messages.

local Kit = require("UI.Kit")
local Input, UI = Engine.Input, Engine.UI

local Hud = {}

---@class Hud.Panel
---@field open fun() closes any other panel and opens this one
---@field isOpen boolean
---@field entry Engine.SceneObject its entry in the menu
---@field object Engine.SceneObject? the panel itself, once it has first been opened
---@field onOpen fun()? called each time it opens
---@field onClose fun()? called each time it closes
local screen, openPanel, shownHint
local toast, toastTimer -- on a screen of its own, so that it shows while the rest is hidden

local function part(path, class)
    if not screen then
        screen = Kit.create("Hud")
        Kit.show(screen, false)
        local menu = Kit.find(screen, "Menu")
        EventBind.AddButtonClick(Kit.find(screen, "MenuButton"), function() Kit.show(menu, not menu.IsActive) end)
    end
    return Kit.find(screen, path, class)
end

local function closeMenu()
    Kit.show(part("Menu"), false)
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

--- Shows or hides all of it.
---@param isShown boolean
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

--- Adds a small grey line to the menu, for the entries that follow.
---@param text string
function Hud.addHeading(text)
    Kit.caption(Kit.create("MenuHeading", part("Menu")), text)
end

--- Adds an entry to the menu that just calls a function. Gives its button.
---@param title string
---@param action fun()
---@return Engine.SceneObject
function Hud.addAction(title, action)
    local entry = Kit.button(part("Menu"), title, function()
        closeMenu()
        action()
    end, "MenuEntry")
    entry.Name = title
    return entry
end

--- Adds an entry to the menu that opens a panel. When it first does, build(column, panel) fills the panel, and may set
--- panel.onOpen and panel.onClose. Gives the panel, which also has open(), isOpen and its menu entry.
---@param title string
---@param build fun(column: Engine.SceneObject, panel: Hud.Panel)
---@param width? number 400 unless given
---@return Hud.Panel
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

--- Shows a line of help at the bottom of the screen, in which keys are written in braces: "{E} get in".
---@param text string
function Hud.hint(text)
    if text == shownHint then return end

    shownHint = text
    Kit.show(Kit.caption(part("Hint"), (text:gsub("{(.-)}", "<color=#ffd166><b>%1</b></color>"))), true)
end

--- Shows a message for a few seconds.
---@param text string
function Hud.toast(text)
    if not toast then toast = Kit.find(Kit.create("Toast"), "Message") end
    Kit.caption(toast, text)
    popUp(toast)
    if toastTimer then toastTimer:Stop() end
    toastTimer = Tweens.Tween.Delay(3):InRealTime():Then(function() Kit.show(toast, false) end)
end

--- Escape closes the menu and the panel; a click on the world closes the menu.
function Hud.update()
    if Input.WasKeyPressed(Engine.Key.Escape) and not UI.EventSystem.IsTyping then
        closeMenu()
        Hud.close()
    elseif Input.WasButtonPressed(Engine.MouseButton.Left) and not UI.EventSystem.Hovered then
        closeMenu()
    end
end

return Hud
