-- A guide whose words appear one character at a time. An emoji code counts as one.

local Hud = require("UI.Hud")
local Kit = require("UI.Kit")

local SECONDS_PER_CHARACTER = 0.03
local PAGES = {
    "Hello, and welcome to Corvane! [1]\n欢迎你！",
    "Ride the belt up the tower and glide to the target, go for a swim, or drive the car behind the plaza. [5]",
    "The menu also leads to the Terrain, an island that you can reshape, and to the Workshop.",
    "F1 opens the debug console. Stand by the pool and try its water switches. [2]",
}

Hud.add("Guide", function(column)
    local words = Kit.label(column, "")
    words.Alignment = Engine.UI.Alignment.TopLeft
    Kit.sizing(words).Minimum = Engine.Vector2.New(-1, 72) -- the panel keeps its height while the text grows

    local footer, page, nextButton = Kit.row(column), 0, nil
    local counter = Kit.stretch(Kit.note(footer, ""))

    local function turnPage()
        page = page % #PAGES + 1
        counter.Value = ("%d of %d"):format(page, #PAGES)
        nextButton.Interactive = false -- two pages at once would mix their letters
        GameUtil.CStartDoTextCoroutine(words, PAGES[page], SECONDS_PER_CHARACTER, function() nextButton.Interactive = true end)
    end

    nextButton = Kit.button(footer, "Next", turnPage)
    turnPage()
end)
