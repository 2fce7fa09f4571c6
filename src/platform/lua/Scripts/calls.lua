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

--- Makes a script function of a native one. Knowing the number of results saves a call.
function runtime.wrap(native, results)
    if results == 0 then
        return function(...)
            local status, message, hasPosition = native(...)
            if status then raise(message, hasPosition) end
        end
    elseif results == 1 then
        return function(...)
            local result, message, hasPosition = native(...)
            if message then raise(message, hasPosition) end
            return result
        end
    end
    return function(...) return check(native(...)) end
end

--- The message handler of every call from native code. The layer's own frames would only distract.
function runtime.traceback(message)
    local frames = traceback("", 2):gsub("\n\t%[C%]: in function 'error'", ""):gsub("\n\truntime:[^\n]*", "")
    return tostring(message) .. frames
end

--- A line for a traceback that names no script, because the function that was called ended in a tail call.
function runtime.tailCallLine(callee)
    local info = getinfo(callee, "S")
    if info.what == "C" or info.source == "=runtime" then return "" end
    return ("\n\tin a tail call of function <%s:%d>"):format(info.short_src, info.linedefined)
end

function runtime.spread(callee, arguments, count)
    return callee(unpack(arguments, 1, count))
end

local collectgarbage = collectgarbage
function runtime.collect()
    collectgarbage()
end

local write, concat = runtime.wrap(runtime.write, 0), table.concat
function print(...)
    local parts = { ... }
    for i = 1, select("#", ...) do
        parts[i] = tostring(parts[i])
    end
    write(concat(parts, "\t"))
end
