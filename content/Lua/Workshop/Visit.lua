-- The scene "Workshop", where the four scene tools are at work. They have no binding classes, so the two that this script
-- drives are reached through the reflection module.

local Kit = require("UI.Kit")
local Travel = require("Travel")
local reflect = require("reflection").type
local find, UI = Engine.SceneObject.Find, Engine.UI

local TRAIL_POINTS = 48
local FLIGHT_SECONDS = 4
local BLOCK_COLOURS = { 0xf2b134ff, 0x5cb25aff, 0x4574eaff } -- by a block's units
local SCATTERED = { { 3 }, { 1, 1 }, { 2 }, { 3, 1 }, { 2 }, { 1, 2 }, { 1 } }

local Visit = { scene = "Workshop", hasOwnInterface = true }
local flight

local function drawTrail(trail)
    local curve, line = trail:GetComponent(BezierCurve), trail:GetComponent(Engine.LineRenderer)
    line.PointCount = TRAIL_POINTS
    for index = 0, TRAIL_POINTS - 1 do
        line:SetPoint(index, curve:PointAt(index / (TRAIL_POINTS - 1)))
    end
end

local function addBlock(shelf, units)
    local block = Kit.create("Workshop/Block", shelf)
    block.Transform.SizeDelta = Engine.Vector2.New(100 * units, block.Transform.SizeDelta.y)
    Kit.find(block, "Face", UI.Image).Color = GameUtil.IntToColor(BLOCK_COLOURS[units])
end

local function scatterBlocks(board)
    for number, blocks in ipairs(SCATTERED) do
        local shelf = Kit.find(board, "Case/Shelves/" .. number)
        Kit.clear(shelf)
        for _, units in ipairs(blocks) do addBlock(shelf, units) end
    end
end

local function setUpBoard(board)
    local buttons = Kit.find(board, "Buttons")
    Kit.stretch(Kit.button(buttons, "Pack", function() board:GetComponent(reflect("DragDrop")):SortList() end))
    Kit.stretch(Kit.quietButton(buttons, "Scatter", function() scatterBlocks(board) end))
    -- The board packs itself in its first frame; the blocks come later, so that there is something left to do.
    Tweens.Tween.Delay(0.1):Then(function() if not board.IsDestroyed then scatterBlocks(board) end end)
end

local function paintRocket(text)
    local number = tonumber(text)
    if number and number >= 0 and number < 2 ^ 32 then
        find("Rocket/Body"):GetComponent(Engine.Renderer).Tint = GameUtil.IntToColor(number)
    end
end

function Visit.arrive()
    flight = find("Flight"):GetComponent(reflect("CurveCtrl"))
    flight:InitCtrlPoints()
    drawTrail(find("Trail"))
    setUpBoard(find("Screen/Board"))
    GameUtil.InputFieldValueChanged(find("Screen/Colour/Number"):GetComponent(UI.InputField), paintRocket)
    EventBind.AddButtonClick(find("Screen/Back"), function() Travel.to("Playground") end)
end

function Visit.update(dt)
    flight.t = (flight.t + dt / FLIGHT_SECONDS) % 1
end

return Visit
