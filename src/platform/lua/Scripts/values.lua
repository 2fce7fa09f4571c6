-- Structures that are tables of numbers: vectors, rotations, colours.
-- Their operators are written out field by field, which lets the compiler keep intermediate values in registers.

local runtime = ...

-- `<text>` is repeated for each field, with `@` standing for the field's name; `<text|glue>` sets what comes between.
local TEMPLATE = [[
local meta, name, raise = ...
local getmetatable, setmetatable, type = getmetatable, setmetatable, type
local members = {}

function members.New(<@>)
    <@ = @ or 0| >
    if <type(@) ~= "number"| or > then raise("invalid arguments to ctor method: " .. name .. ".New") end
    return setmetatable({ <@ = @> }, meta)
end

local function checkBoth(a, b)
    if getmetatable(a) ~= getmetatable(b) then
        raise("attempt to perform arithmetic on a " .. name .. " and another kind of value")
    end
end

function members.__add(a, b)
    checkBoth(a, b)
    return setmetatable({ <@ = a.@ + b.@> }, meta)
end

function members.__sub(a, b)
    checkBoth(a, b)
    return setmetatable({ <@ = a.@ - b.@> }, meta)
end

function members.__mul(a, b)
    if type(a) == "number" then a, b = b, a end
    if type(b) == "number" then return setmetatable({ <@ = a.@ * b> }, meta) end
    checkBoth(a, b)
    return setmetatable({ <@ = a.@ * b.@> }, meta)
end

function members.__div(a, b)
    if type(b) == "number" then return setmetatable({ <@ = a.@ / b> }, meta) end
    checkBoth(a, b)
    return setmetatable({ <@ = a.@ / b.@> }, meta)
end

function members.__unm(a) return setmetatable({ <@ = -a.@> }, meta) end

function members.__eq(a, b) return <a.@ == b.@| and > end

function members.__tostring(a) return ("(<%.6g>)"):format(<a.@>) end

return members
]]

local loadstring, ipairs, concat = loadstring, ipairs, table.concat

--- The constructor and the operators of a structure with these fields, by name.
function runtime.valueMembers(meta, name, fields)
    local source = TEMPLATE:gsub("<([^|>]*)|?([^>]*)>", function(text, glue)
        local parts = {}
        for i, field in ipairs(fields) do
            parts[i] = text:gsub("@", field)
        end
        return concat(parts, glue == "" and ", " or glue)
    end)
    return loadstring(source, "=runtime")(meta, name, runtime.raise)
end
