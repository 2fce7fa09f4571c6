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
