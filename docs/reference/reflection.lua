---@meta reflection

---Reaches the public types that have no binding class.
local reflection = {}

---The class table of a type, by its name or any dotted ending of its full name. It is used like a bound class.
---@param name string
---@param ... table the class tables of a generic type's arguments
---@return any
function reflection.type(name, ...) end

return reflection
