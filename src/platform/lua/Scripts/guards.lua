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
-- Scripts see a front of the real metatable, which keeps their __gc aside.

local newproxy, realMetatable, report = newproxy, debug.getmetatable, runtime.report

function _G.newproxy(model)
    local proxy = newproxy(model)
    if model ~= true then return proxy end

    local metatable, assigned = realMetatable(proxy), {}
    function metatable.__gc(self)
        if not assigned.__gc then return end
        local succeeded, message = xpcall(assigned.__gc, traceback, self)
        if not succeeded then report(message) end
    end
    metatable.__metatable = setmetatable({}, {
        __index = assigned,
        __newindex = function(_, key, value)
            assigned[key] = value
            if key ~= "__gc" then metatable[key] = value end
        end,
    })
    return proxy
end
