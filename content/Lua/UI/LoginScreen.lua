-- The title and the progress bar that show while the client updates and loads, or a question in place of the bar.

local Kit = require("UI.Kit")
local UI = Engine.UI

local LoginScreen = {}
local screen, choices

local function show(status)
    screen = screen or Kit.create("LoginScreen")
    if status then Kit.find(screen, "Card/Line/Status", UI.Text).Value = status end
    if choices then choices:Destroy() end
    choices = nil
    return Kit.find(screen, "Card")
end

local function showBar(isShown)
    Kit.show(Kit.find(screen, "Card/Bar"), isShown)
    Kit.show(Kit.find(screen, "Card/Line/Percent"), isShown)
end

--- Shows the screen, and sets the bar, from 0 to 1, and if given the words above it.
function LoginScreen.progress(fraction, status)
    show(status)
    showBar(true)
    local bar = Kit.find(screen, "Card/Bar", UI.Slider)
    bar.Value = fraction
    Kit.find(screen, "Card/Line/Percent", UI.Text).Value = ("%.0f%%"):format(bar.Value * 100)
end

--- Puts the words and a button for each choice in place of the bar. A choice is { text, action }, the first the one to
--- take by default. A click clears the buttons away and calls that choice's action.
function LoginScreen.ask(question, list)
    local card = show(question)
    showBar(false)
    local row = Kit.row(card)
    choices = row.SceneObject
    choices.Name = "Choices"
    for index, choice in ipairs(list) do
        local text, action = choice[1], choice[2]
        local add = index == 1 and Kit.button or Kit.quietButton
        Kit.stretch(add(row, text, function()
            show()
            action()
        end))
    end
end

function LoginScreen.hide()
    if screen then screen:Destroy() end
    screen, choices = nil, nil
end

return LoginScreen
