-- The title and the progress bar that show while the client updates and loads.

local Kit = require("UI.Kit")
local UI = Engine.UI

local LoginScreen = {}
local screen

--- Shows the screen, and sets the bar, from 0 to 1, and if given the words above it.
function LoginScreen.progress(fraction, status)
    screen = screen or Kit.create("LoginScreen")
    local bar = Kit.find(screen, "Card/Bar", UI.Slider)
    bar.Value = fraction
    Kit.find(screen, "Card/Line/Percent", UI.Text).Value = ("%.0f%%"):format(bar.Value * 100)
    if status then Kit.find(screen, "Card/Line/Status", UI.Text).Value = status end
end

function LoginScreen.hide()
    if screen then screen:Destroy() end
    screen = nil
end

return LoginScreen
