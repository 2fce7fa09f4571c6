-- A panel with both kinds of pooled list, the foldable menu, and an input of limited length that shows emoji.

local Hud = require("UI.Hud")
local Kit = require("UI.Kit")
local UI = Engine.UI

local EMOJI_COUNT = 16
local SAYINGS = {
    "Hello [1]",
    "你好，欢迎来到游乐场！[2]",
    "Each row is as <b>tall</b> as its text, and only nine of them exist at a time. [5]",
    "<color=#e5603d>Colours</color> and <size=22>sizes</size>",
}
local TOPICS = {
    { "Moves", "Walk", "Run", "Jump", "Glide", "Swim", "Drive" },
    { "Places", "Plaza", "Ramp", "Pool", "Tower", "Belt", "Turntable" },
    { "Weather", "Clear", "Cloudy", "Foggy" },
    { "Trees", "Oak", "Pine", "Birch" },
    { "Toys", "Ball", "Crate" },
    { "Times", "Day", "Night" },
    { "Hats", "Cap", "Crown" },
    { "Pets", "Cat", "Dog" },
    { "Drinks", "Tea", "Juice" },
    { "Sides", "Left", "Right" },
    { "Sizes", "Small", "Medium", "Large" },
    { "Medals", "Gold", "Silver", "Bronze" },
    { "Colours", "Red", "Green", "Blue" },
    { "问候", "你好", "谢谢", "再见" },
}

local function section(row, title)
    local column = Kit.stretch(Kit.column(row))
    Kit.note(column, title)
    return column
end

local function addRowList(parent)
    local list = Kit.create("Gallery/RowList", parent):GetComponent(CorvaneScrollView)
    list:Init(function(cell, index)
        Kit.caption(cell, ("<color=#8792a8>%d</color>  %s"):format(index + 1, SAYINGS[index % #SAYINGS + 1]))
        UI.Layout.RecomputeNow(cell.Transform)
        return cell.Transform.Size.y
    end)
    list:ShowList(10000)
end

local function addEmojiGrid(parent, window, onPick)
    local function pick(key, number)
        onPick(("[%d]"):format(number))
        Tweens.Tween.Delay(0.1):Then(function() key:GetComponent(ClickTransition):Reset() end)
    end

    local grid = Kit.create("Gallery/EmojiGrid", parent):GetComponent(UICircularScrollView)
    GameUtil.SetUICircularScrollView(grid, function(cell, index)
        local key, number = Kit.find(cell, "Key"), (index - 1) % EMOJI_COUNT + 1
        GameUtil.SetEmojiUV(Kit.find(key, "Picture"), number)
        window:RemoveClick(key) -- The cell may have shown another emoji before.
        window:AddClickParam1(key, number, pick)
    end, 4000, 1)
end

local function addFoldableMenu(parent, window)
    local entries = Kit.find(Kit.create("Gallery/FoldableMenu", parent), "Viewport/Content").Transform
    for index, topic in ipairs(TOPICS) do
        local items = Kit.find(Kit.caption(entries:GetChild(index - 1), topic[1]), "childMenu").Transform
        for place = 2, #topic do
            local item = Kit.caption(items:GetChild(place - 2), topic[place])
            window:AddClick(item.SceneObject, function() Hud.toast(topic[1] .. ": " .. topic[place]) end)
        end
    end
end

local function say(text)
    if text == "" then return end
    Hud.toast(GameUtil.ExeFilterWorldCheckOnly(text) and "Mind your words [9]" or "You said: " .. text)
end

return Hud.add("Lists and menus", function(column, panel)
    GameUtil.InitFilterWorld()
    local window = panel.object:AddComponent(ScriptFramework.LuaBehaviour)
    local lists, line = Kit.row(column), Kit.row(column)
    local field = Kit.input(line, "Up to 12 characters; an emoji counts as one", say, "Gallery/LimitedInput")
    Kit.button(line, "Say it", function() say(field.Value) end)

    addRowList(section(lists, "10,000 rows"))
    addEmojiGrid(section(lists, "4,000 cells: pick one"), window, function(code) field.Value = field.Value .. code end)
    addFoldableMenu(section(lists, "A foldable menu"), window)
end, 780)
