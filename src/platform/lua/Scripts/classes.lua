-- Class tables and the metatables of native objects.
--
-- A member is a function, or a record with the native getter and setter of a variable.

local runtime = ...
local raise, wrap = runtime.raise, runtime.wrap
local ipairs, pairs, rawset, setmetatable, tostring, type = ipairs, pairs, rawset, setmetatable, tostring, type

runtime.proxies = setmetatable({}, { __mode = "v" })

local classes = {} -- by class table

local function isMetamethod(name)
    return name:sub(1, 2) == "__"
end

--- Gives a member to a class, and to the classes below it that have none of their own by that name.
local function inherit(class, name, member)
    class.members[name] = member
    if isMetamethod(name) then class.meta[name] = member end
    if name == "New" then return end
    for _, derived in ipairs(class.derived) do
        if not derived.declares[name] then inherit(derived, name, member) end
    end
end

local function declare(class, name, member)
    class.declares[name] = true
    inherit(class, name, member)
end

local function read(class, variable, self, name)
    local get = variable.get
    if not get then raise(class.name .. "." .. name .. " cannot be read") end
    local value, message, hasPosition = get(self)
    if message then raise(message, hasPosition) end
    return value
end

local function write(class, self, name, value)
    local variable = class.members[name]
    if not variable then raise(class.name .. " has no member '" .. tostring(name) .. "'") end
    if type(variable) == "function" or not variable.set then raise(class.name .. "." .. name .. " is read-only") end
    local status, message, hasPosition = variable.set(self, value)
    if status then raise(message, hasPosition) end
end

local function newClassTable(class)
    local members = class.members
    return setmetatable({}, {
        __index = function(self, name)
            local member = members[name]
            if type(member) == "table" then return read(class, member, self, name) end
            if member then rawset(self, name, member) end -- found at once from now on
            return member
        end,
        __newindex = function(self, name, value) write(class, self, name, value) end,
        __tostring = function() return "class " .. class.name end,
    })
end

local function fillMetatable(class, isValue)
    local meta, members = class.meta, class.members

    function meta.__index(self, name)
        local member = members[name]
        if type(member) == "function" then return member end
        if member then return read(class, member, self, name) end
        if members.get_Item then return (members.get_Item(self, name)) end
        if not isValue then raise(class.name .. " has no member '" .. tostring(name) .. "'") end
    end

    function meta.__newindex(self, name, value)
        if members[name] == nil and members.set_Item then
            members.set_Item(self, name, value)
        else
            write(class, self, name, value)
        end
    end

    if not isValue then
        meta.__gc = runtime.release
        meta.__metatable = class.table
    end
end

--- Makes a class and gives its class table and the metatable of its objects. `fields` are those of a value table.
function runtime.newClass(name, baseTable, fields)
    local class = { name = name, members = {}, declares = {}, derived = {}, meta = {} }
    class.table = newClassTable(class)
    classes[class.table] = class
    fillMetatable(class, fields ~= nil)

    local base = classes[baseTable]
    if base then
        base.derived[#base.derived + 1] = class
        for key, member in pairs(base.members) do
            if key ~= "New" then inherit(class, key, member) end
        end
    end
    if fields then
        for key, member in pairs(runtime.valueMembers(class.meta, name, fields)) do declare(class, key, member) end
    end
    return class.table, class.meta
end

function runtime.addFunction(classTable, name, native, results)
    local member = wrap(native, results)
    if name == "__unm" then
        -- The interpreter passes the operand twice.
        local negate = member
        member = function(operand) return (negate(operand)) end
    end
    declare(classes[classTable], name, member)
end

function runtime.addVariable(classTable, name, get, set)
    declare(classes[classTable], name, { get = get, set = set })
end

function runtime.addConstant(classTable, name, value)
    declare(classes[classTable], name, { get = function() return value end })
end

function runtime.addEvent(classTable, name, add, remove)
    add, remove = wrap(add, 0), wrap(remove, 0)
    local function get(owner)
        return {
            Add = function(_, listener) add(owner, listener) end,
            Remove = function(_, listener) remove(owner, listener) end,
        }
    end
    declare(classes[classTable], name, { get = get })
end
