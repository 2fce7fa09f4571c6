-- Where modules come from, and names with dots in them.

local runtime = ...
local globals, loaded, preload = _G, package.loaded, package.preload
local pairs, pcall, rawget, rawset, type = pairs, pcall, rawget, rawset, type

-- Scripts come from the application's reader alone, and the foreign-function interface is no part of Lua 5.1.
package.loaders = { package.loaders[1], runtime.wrap(runtime.loadModule, 1) }
preload.ffi = nil

local function walk(path)
    local value = globals
    for name in path:gmatch("[^.]+") do
        value = value[name]
    end
    return value
end

function runtime.find(path)
    local isFound, value = pcall(walk, path)
    if isFound then return value end
end

--- The table at a dotted path, made if need be.
local function moduleAt(path)
    local module = globals
    for name in path:gmatch("[^.]+") do
        if rawget(module, name) == nil then rawset(module, name, {}) end
        module = rawget(module, name)
    end
    return module
end

function runtime.place(path, name, value)
    local module = moduleAt(path)
    local earlier = rawget(module, name)
    if type(earlier) == "table" and type(value) == "table" then
        -- Nested types were registered before the class that holds them.
        for key, nested in pairs(earlier) do rawset(value, key, nested) end
    end
    rawset(module, name, value)
end

function runtime.defineModule(name)
    loaded[name] = moduleAt(name)
    return loaded[name]
end

function runtime.openModule(name, open)
    loaded[name] = open(name)
end

function runtime.preloadModule(name, open)
    preload[name] = open
end
