-- Calls between scripts and native code.
--
-- An error must never unwind through managed code. A native function therefore reports one by returning
-- `failed`, the text, and whether the text has a position already; the function around it raises the error.

local runtime = ...
local failed = runtime.failed
local error, pcall, rawget, select, tostring, type, unpack = error, pcall, rawget, select, tostring, type, unpack
local getinfo, traceback = debug.getinfo, debug.traceback
local globals = _G

--- The level of the innermost line of script code from the given level out, counted as getinfo counts in the
--- caller, and what getinfo tells of it; nil when there is none.
local function scriptLevel(level)
    while true do
        local frame = getinfo(level + 1, "Sl")
        if not frame then return nil end
        if frame.currentline > 0 and frame.source ~= "=runtime" then return level, frame end
        level = level + 1
    end
end

--- Raises an error at the innermost line of script code.
local function raise(message, hasPosition)
    local level = not hasPosition and scriptLevel(2)
    if level then error(message, level) end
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

--- The text of an error value that is not a text. Its __tostring is the script's own, and may fail as any script code can.
local function describe(object)
    local isTold, text = pcall(tostring, object)
    if isTold and type(text) == "string" then return text end
    local kind = type(object)
    if isTold then return ("a %s error object, whose __tostring gave a %s"):format(kind, type(text)) end
    return ("a %s error object, whose __tostring failed: %s"):format(kind, type(text) == "string" and text or type(text))
end

--- The message handler of every call from native code. The layer's own frames would only distract.
function runtime.traceback(message)
    local frames = traceback("", 2):gsub("\n\t%[C%]: in function 'error'", ""):gsub("\n\truntime:[^\n]*", "")
    if type(message) == "string" or type(message) == "number" then return message .. frames end

    -- Only a text gets a position from error(), so the object's is that of the line which raised it.
    local _, frame = scriptLevel(2)
    local position = frame and ("%s:%d: "):format(frame.short_src, frame.currentline) or ""
    return position .. describe(message) .. frames
end

--- The globals to which the start script hands the ticks on, by the function that does so.
local forwards = {}
runtime.forwards = forwards

--- A line for a traceback that names no script, because the function that was called ended in a tail call.
function runtime.tailCallLine(callee)
    local global = forwards[callee]
    if global then callee = rawget(globals, global) end
    if type(callee) ~= "function" then return "" end
    local info = getinfo(callee, "S")
    if info.what == "C" or info.source == "=runtime" then return "" end
    local name = global and ("'%s' "):format(global) or ""
    return ("\n\tin a tail call of function %s<%s:%d>"):format(name, info.short_src, info.linedefined)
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
