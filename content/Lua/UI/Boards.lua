-- Words that hang over things in the world, in both of the client's ways.

local Kit = require("UI.Kit")

local Boards = {}

--- A registered board: it shrinks with distance like the object that it belongs to, and goes with it.
function Boards.name(object, text, height)
    local board = Kit.caption(Kit.create("NameBoard", object), text)
    BillBoardApi.CreateBillBoard(object, board, Engine.Vector3.Up * height, 25)
    return board
end

--- A component board: it is equally large at any distance. Gives its BillBoardManager.
function Boards.signpost(object, text, height)
    local sign = Kit.create("Signpost", Engine.SceneObject.New("Signpost")):GetComponent(BillBoardManager)
    Kit.caption(Kit.find(sign, "Board/Content/Plate"), text)
    sign:SetTargetObject(object)
    sign:SetWorldSpaceOffset(Engine.Vector3.Up * height)
    sign:SetMaxDisplayDistance(26)
    return sign
end

return Boards
