-- The sample's controls, made from the templates in res/UI. Each function adds one to a parent, which is an object or any
-- of its components, and gives its component back. Columns and rows place their children by themselves.

local Assets = require("Assets")
local UI = Engine.UI

local Kit = {}

---@alias Kit.Parent Engine.SceneObject|Engine.Component an object, or any component of it

--- Makes an object from a template, such as "Button" or "Gallery/RowList". Without a parent it outlives the scene.
---@param template string
---@param parent? Kit.Parent
---@return Engine.SceneObject
function Kit.create(template, parent)
    if not parent then return Assets.createLasting("UI/" .. template) end
    return Assets.get("UI/" .. template):Instantiate(parent.Transform)
end

--- The object at a path below another or, given a class, that component of it.
---@generic T
---@param parent Kit.Parent
---@param path string such as "Header/Title"; "." is the parent itself
---@param class? T a class table, such as Engine.UI.Text
---@return T|Engine.SceneObject
function Kit.find(parent, path, class)
    local object = assert(parent.Transform:Find(path), "nothing at " .. path).SceneObject
    return class and object:GetComponent(class) or object
end

--- The component that tells a column or a row how large something is to be.
---@param control Kit.Parent
---@return Engine.UI.LayoutHint
function Kit.sizing(control)
    return control:GetComponent(UI.LayoutHint) or control.Transform.SceneObject:AddComponent(UI.LayoutHint)
end

--- Has a control take the spare width of its row; several share it equally.
---@generic C: Kit.Parent
---@param control C
---@return C
function Kit.stretch(control)
    local sizing = Kit.sizing(control)
    sizing.Preferred = Engine.Vector2.New(0, -1)
    sizing.Flexible = Engine.Vector2.New(1, 0)
    return control
end

---@param control Kit.Parent
---@param isShown boolean
function Kit.show(control, isShown)
    control.Transform.SceneObject:SetActive(isShown)
end

--- Destroys everything in a column or a row.
---@param parent Kit.Parent
function Kit.clear(parent)
    for index = parent.Transform.ChildCount - 1, 0, -1 do
        parent.Transform:GetChild(index).SceneObject:Destroy()
    end
end

--- Changes the words on a button, a toggle or anything else with a label.
---@generic C: Kit.Parent
---@param control C
---@param text string
---@return C
function Kit.caption(control, text)
    Kit.find(control, "Label", UI.Text).Value = text
    return control
end

local function add(template, parent, class)
    return Kit.create(template, parent):GetComponent(class)
end

---@param parent Kit.Parent
---@return Engine.UI.StackLayout
function Kit.column(parent) return add("Column", parent, UI.StackLayout) end

---@param parent Kit.Parent
---@return Engine.UI.StackLayout
function Kit.row(parent) return add("Row", parent, UI.StackLayout) end

--- A row on a white plate, as in a list.
---@param parent Kit.Parent
---@return Engine.UI.StackLayout
function Kit.item(parent) return add("Item", parent, UI.StackLayout) end

--- A column that scrolls in a box of that height. Gives the column, and the scroll view.
---@param parent Kit.Parent
---@param height number
---@return Engine.UI.InterfaceRectangle content
---@return Engine.UI.ScrollView view
function Kit.scroll(parent, height)
    local view = add("ScrollColumn", parent, UI.ScrollView)
    Kit.sizing(view).Preferred = Engine.Vector2.New(-1, height)
    return view.Content, view
end

--- A text that wraps, and shows emoji codes such as [1]. Change it through its Value.
---@param parent Kit.Parent
---@param text string
---@param template? string "Label" unless given
---@return Engine.UI.Text
function Kit.label(parent, text, template)
    local label = add(template or "Label", parent, UI.Text)
    label.Value = text
    return label
end

--- A small grey label.
---@param parent Kit.Parent
---@param text string
---@return Engine.UI.Text
function Kit.note(parent, text) return Kit.label(parent, text, "Note") end

--- A button with words on it.
---@param parent Kit.Parent
---@param text string
---@param onClick? fun()
---@param template? string "Button" unless given
---@return Engine.UI.Button
function Kit.button(parent, text, onClick, template)
    local button = add(template or "Button", parent, UI.Button)
    EventBind.AddButtonClick(button.SceneObject, onClick and function() onClick() end)
    return Kit.caption(button, text)
end

--- A grey button, for what matters less.
---@param parent Kit.Parent
---@param text string
---@param onClick? fun()
---@return Engine.UI.Button
function Kit.quietButton(parent, text, onClick) return Kit.button(parent, text, onClick, "QuietButton") end

--- A box to tick.
---@param parent Kit.Parent
---@param text string
---@param isOn boolean
---@param onChange? fun(isOn: boolean)
---@return Engine.UI.Toggle
function Kit.toggle(parent, text, isOn, onChange)
    local toggle = add("Toggle", parent, UI.Toggle)
    toggle.IsOn = isOn
    EventBind.AddToggle(toggle.SceneObject, onChange)
    return Kit.caption(toggle, text)
end

--- A row with a caption and a slider, by default from 0 to 1.
---@param parent Kit.Parent
---@param text string
---@param value number
---@param onChange? fun(value: number)
---@param minimum? number
---@param maximum? number
---@return Engine.UI.Slider
function Kit.slider(parent, text, value, onChange, minimum, maximum)
    local row = Kit.row(parent)
    Kit.sizing(Kit.label(row, text)).Minimum = Engine.Vector2.New(90, -1)
    local slider = add("Slider", row, UI.Slider)
    slider.Minimum, slider.Maximum = minimum or 0, maximum or 1
    slider.Value = value
    if onChange then slider.ValueChanged:Add(onChange) end
    return slider
end

--- A bar whose Value runs from 0 to 1.
---@param parent Kit.Parent
---@return Engine.UI.Slider
function Kit.progressBar(parent) return add("ProgressBar", parent, UI.Slider) end

--- A line to type in; its text is its Value. Enter calls onEnter(text).
---@param parent Kit.Parent
---@param placeholder string shown while it is empty
---@param onEnter? fun(text: string)
---@param template? string "Input" unless given
---@return Engine.UI.InputField
function Kit.input(parent, placeholder, onEnter, template)
    local field = add(template or "Input", parent, UI.InputField)
    Kit.find(field, "Viewport/Placeholder", UI.Text).Value = placeholder
    EventBind.AddInputFieldEndEditHandler(field.SceneObject, function(text)
        if onEnter and Engine.Input.WasKeyPressed(Engine.Key.Enter) then onEnter(text) end
    end)
    return field
end

--- A row of buttons of which one is chosen. onChoose(index, name) counts from 1, as does the function that is given
--- back, which marks another as chosen; 0 marks none.
---@param parent Kit.Parent
---@param names string[]
---@param chosen integer
---@param onChoose fun(index: integer, name: string)
---@return fun(index: integer) mark
function Kit.choice(parent, names, chosen, onChoose)
    local row, buttons = Kit.row(parent), {}
    row.Spacing = 6

    local function mark(index)
        for each, pair in ipairs(buttons) do
            Kit.show(pair.chosen, each == index)
            Kit.show(pair.other, each ~= index)
        end
    end

    for index, name in ipairs(names) do
        local function choose()
            mark(index)
            onChoose(index, name)
        end
        buttons[index] = {
            chosen = Kit.stretch(Kit.button(row, name, choose)), -- choosing it again may still mean something
            other = Kit.stretch(Kit.quietButton(row, name, choose)),
        }
    end
    mark(chosen)
    return mark
end

return Kit
