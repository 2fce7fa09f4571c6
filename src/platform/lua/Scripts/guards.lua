-- Turns the mistakes that would end the process into script errors.

local runtime = ...
local raise, traceback = runtime.raise, runtime.traceback
local error, setmetatable, type, xpcall = error, setmetatable, type, xpcall

-- The interpreter does not bound the machine stack, on which coroutines and pattern replacements nest.

local MAX_COROUTINE_DEPTH = 200
local create, resume, running = coroutine.create, coroutine.resume, coroutine.running
local depths = setmetatable({}, { __mode = "k" })

local function guardedResume(thread, ...)
    if type(thread) ~= "thread" then raise("bad argument #1 to 'resume' (coroutine expected)") end
    local depth = depths[running()] or 0
    if depth >= MAX_COROUTINE_DEPTH then raise("stack overflow (too many nested coroutines)") end
    depths[thread] = depth + 1
    return resume(thread, ...)
end
coroutine.resume = guardedResume

local function unwrap(succeeded, ...)
    if succeeded then return ... end
    local message = ...
    if message == "cannot resume dead coroutine" then raise(message) end
    error(message, 0)
end

function coroutine.wrap(body)
    if type(body) ~= "function" then raise("bad argument #1 to 'wrap' (function expected)") end
    local thread = create(body)
    return function(...) return unwrap(guardedResume(thread, ...)) end
end

local gsub, hasStackRoom = string.gsub, runtime.hasStackRoom
function string.gsub(text, pattern, replacement, limit)
    if type(replacement) ~= "string" and not hasStackRoom() then raise("stack overflow") end
    return gsub(text, pattern, replacement, limit)
end

-- A finaliser runs wherever memory is allocated, also under native code, so its errors are logged on the spot.
-- For the metatable of a userdata (a file, a socket, a newproxy) scripts get a front, which guards the __gc that they set.

local getmetatable, realMetatable, report = getmetatable, debug.getmetatable, runtime.report

local function guardedFinaliser(finaliser)
    return function(self)
        local succeeded, message = xpcall(finaliser, traceback, self)
        if not succeeded then report(message) end
    end
end

local function frontOf(metatable)
    return setmetatable({}, {
        __index = metatable,
        __newindex = function(_, key, value)
            if key == "__gc" and value ~= nil then value = guardedFinaliser(value) end
            metatable[key] = value
        end,
    })
end

function _G.getmetatable(value)
    local metatable = type(value) == "userdata" and realMetatable(value)
    if metatable and metatable.__metatable == nil then metatable.__metatable = frontOf(metatable) end
    return getmetatable(value)
end

-- lua-cjson sizes its text in an int: a text that nears 2 GiB spins for ever or overwrites memory. So the encoders refuse
-- a value whose text could pass a bound far below that, which they estimate as the module grows its buffer: six times
-- the length of each string, as escaping can make it, and room for 32 characters for any other value.

local ENCODE_LIMIT, LIMIT_TEXT = 256 * 1024 * 1024, "cannot encode: the JSON text could take more than 256 MiB"
local VALUE_ROOM, MAX_INDEX = 32, 2147483647
local floor, huge, max, next, select = math.floor, math.huge, math.max, next, select

--- The most that the module may ask for to encode a value, or huge with the reason when it would fail on the way.
local function measureJson(root, maxDepth, _, sparseRatio, sparseSafe)
    local sizes, heights, failure = {}, {}, nil

    local function tooDeep()
        failure = ("Cannot serialise, excessive nesting (%d)"):format(maxDepth + 1)
        return huge, 0
    end

    local function measure(value, depth)
        local kind = type(value)
        if kind == "string" then return 6 * #value + 2, 0 end
        if kind ~= "table" then return VALUE_ROOM, 0 end

        -- A table that holds itself nests until the module gives up: as it does, it says so.
        local known = sizes[value]
        if known == false or depth > maxDepth then return tooDeep() end
        if known then
            if depth + heights[value] - 1 > maxDepth then return tooDeep() end
            return known, heights[value]
        end
        sizes[value] = false

        local asObject, asArray, items, length, height, isArray, hasWideIndex = 2, 2, 0, 0, 1, true, false
        for key, item in next, value do
            local size, below = measure(item, depth + 1)
            if size == huge then return huge, 0 end
            height = max(height, below + 1)
            local keyKind = type(key)
            asObject = asObject + size + 2 + (keyKind == "string" and 6 * #key + 2 or VALUE_ROOM + 2)
            asArray = asArray + size + 1
            if keyKind == "number" and key >= 1 and floor(key) == key then
                items = items + 1
                if key <= MAX_INDEX then length = max(length, key) else hasWideIndex = true end
            else
                isArray = false
            end
            if asArray > ENCODE_LIMIT then
                failure = LIMIT_TEXT
                return huge, 0
            end
        end

        -- The module writes a list with "null" for each gap. One too sparse for its settings it writes as an object, or
        -- refuses in its own words.
        local size = asObject
        local asList = asArray + 5 * (length - (hasWideIndex and 0 or items))
        if isArray and hasWideIndex then
            -- Its length would be cast from a number outside an int: either reading is possible.
            size = max(asObject, asList)
        elseif isArray and length > 0 then
            local isSparse = sparseRatio > 0 and length > items * sparseRatio and length > sparseSafe
            if not isSparse then size = asList end
        end
        if size > ENCODE_LIMIT then
            failure = LIMIT_TEXT
            return huge, 0
        end
        sizes[value], heights[value] = size, height
        return size, height
    end

    local size = measure(root, 1)
    if size > ENCODE_LIMIT then return failure or LIMIT_TEXT end
end

local function guardJson(module, isSafe)
    local encode, new, maxDepth, sparse = module.encode, module.new, module.encode_max_depth, module.encode_sparse_array
    function module.encode(...)
        if select("#", ...) == 1 then
            local failure = measureJson((...), maxDepth(), sparse())
            if failure and isSafe then return nil, failure end
            if failure then raise(failure) end
        end
        return encode(...)
    end
    function module.new(...)
        return guardJson(new(...), isSafe)
    end
    return module
end

local openModule, loaded = runtime.openModule, package.loaded
function runtime.openModule(name, open)
    openModule(name, open)
    if name == "cjson" or name == "cjson.safe" then guardJson(loaded[name], name == "cjson.safe") end
end
