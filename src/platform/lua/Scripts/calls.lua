-- Calls between scripts and native code.
--
-- An error must never unwind through managed code. A native function therefore reports one by returning
-- `failed`, the text, and whether the text has a position already; the function around it raises the error.

local runtime = ...
local failed = runtime.failed
local error, select, tostring, unpack = error, select, tostring, unpack
local getinfo, traceback = debug.getinfo, debug.traceback

--- Raises an error at the innermost line of script code.
local function raise(message, hasPosition)
    local level = 2
    while not hasPosition do
        local frame = getinfo(level, "Sl")
        if not frame then break end
        if frame.currentline > 0 and frame.source ~= "=runtime" then error(message, level) end
        level = level + 1
    end
    error(message, 0)
end
runtime.raise = raise

local function check(...)
    if (...) == failed then raise(select(2, ...)) end
    return ...
end

--- Makes a script function of a native one.
local function wrap(native)
    return function(...) return check(native(...)) end
end
runtime.wrap = wrap

-- The same for a fixed number of arguments and at most one result, which spares the handling of `...`.
-- A call with too many arguments takes the general way, to be refused there.
local FIXED_WRAPPER = [[
local raise, wrap = ...
return function(native)
    return function(PARAMETERS)
        if surplus ~= nil then return wrap(native)(PARAMETERS) end
        local result, message, hasPosition = native(ARGUMENTS)
        if message then raise(message, hasPosition) end
        return RESULT
    end
end
]]

local loadstring, concat, makers = loadstring, table.concat, {}

function runtime.wrapFixed(native, arguments, hasResult)
    local shape = arguments .. (hasResult and " result" or "")
    if not makers[shape] then
        local names = {}
        for i = 1, arguments do names[i] = "argument" .. i end
        names[#names + 1] = "surplus"
        local source = FIXED_WRAPPER:gsub("%u%u+", {
            PARAMETERS = concat(names, ", "),
            ARGUMENTS = concat(names, ", ", 1, arguments),
            RESULT = hasResult and "result" or "",
        })
        makers[shape] = loadstring(source, "=runtime")(raise, wrap)
    end
    return makers[shape](native)
end

--- The message handler of every call from native code. The layer's own frames would only distract.
function runtime.traceback(message)
    local frames = traceback("", 2):gsub("\n\t%[C%]: in function 'error'", ""):gsub("\n\truntime:[^\n]*", "")
    return tostring(message) .. frames
end

function runtime.spread(callee, arguments, count)
    return callee(unpack(arguments, 1, count))
end

local collectgarbage = collectgarbage
function runtime.collect()
    collectgarbage()
end

local write = wrap(runtime.write)
function print(...)
    local parts = { ... }
    for i = 1, select("#", ...) do
        parts[i] = tostring(parts[i])
    end
    write(concat(parts, "\t"))
end
