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

Hud.add("Guide", function(column, panel)
    local sheet = Kit.column(column) -- keeps the place of the words, which are made anew for each page
    Kit.sizing(sheet).Minimum = Engine.Vector2.New(-1, 72) -- the panel keeps its height while the text grows

    local footer = Kit.row(column)
    local counter = Kit.stretch(Kit.note(footer, ""))
    local number, words, isTyping, nextButton = 0, nil, false, nil

    local function markEnd()
        isTyping = false
        Kit.caption(nextButton, number == #PAGES and "Done" or "Next")
    end

    -- The text that is being typed stops when it is destroyed, so a page is skipped by making its words anew.
    local function write(text)
        if words then words.SceneObject:Destroy() end
        words = Kit.label(sheet, text)
        words.Alignment = Engine.UI.Alignment.TopLeft
        return words
    end

    local function turnPage()
        if isTyping then
            write(PAGES[number])
            return markEnd()
        end
        if number == #PAGES then
            number = 0 -- the next visit starts from the beginning
            return Hud.close()
        end

        number = number + 1
        counter.Value = ("%d of %d"):format(number, #PAGES)
        Kit.caption(nextButton, "Next")
        isTyping = true
        local typed = write("")
        GameUtil.CStartDoTextCoroutine(typed, PAGES[number], SECONDS_PER_CHARACTER, function()
            if typed == words then markEnd() end
        end)
    end

    nextButton = Kit.button(footer, "Next", turnPage)

    function panel.onOpen()
        if number == 0 then turnPage() end
    end
end)
