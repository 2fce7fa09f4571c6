-- The way from one scene to another. What happens in a scene is told by its visit.

--- A scene's visit: what happens there. Playground/Visit.lua is one.
---@class Visit
---@field scene string the name of the scene
---@field prepare fun(ready: fun())? work that takes some frames after the scene has loaded; it ends by calling ready
---@field arrive fun() brings the scene to life
---@field update fun(dt: number) each frame from then on
---@field leave fun()? clears up what would outlive the scene
---@field hasOwnInterface boolean? keeps the menu and the touch controls away

local Hud = require("UI.Hud")
local Kit = require("UI.Kit")
local LoadFailure = require("UI.LoadFailure")
local TouchControls = require("UI.TouchControls")

local Travel = {}
local visits, entries = {}, {} -- by scene
local leaving = {} -- functions to call as any visit ends
local current
local lastArrived -- the scene that the way back leads to
local loading -- the load under way: its scene, and what to do should it fail

local function showControls(isShown)
    Hud.show(isShown)
    TouchControls.show(isShown)
end

local function leave()
    Hud.close()
    showControls(false)
    for _, listener in ipairs(leaving) do listener() end
    if current and current.leave then current.leave() end
    current = nil
end

local function arrive(visit)
    for scene, entry in pairs(entries) do Kit.show(entry, scene ~= visit.scene) end
    showControls(not visit.hasOwnInterface)
    visit.arrive()
    current = visit
end

-- The player is told why, and led back to the last scene that came to life, or else to the start.
local function fail(scene, reason, onFailed)
    if onFailed then onFailed() end
    local back = lastArrived ~= scene and lastArrived
    if back then
        LoadFailure.show(scene, reason, "Back to the " .. back, function() Travel.to(back) end)
    else
        LoadFailure.show(scene, reason, "Start again", GameUtil.ReStart)
    end
end

EventManager.Listen(EventManager.Event.SceneLoadFailed, function(scene, reason)
    if not loading or loading.scene ~= scene then return end
    local failed = loading.failed
    loading = nil
    failed(reason)
end)

-- A scene's own script that fails is reported as the scene's failure; its traceback goes to the console.
local function try(step, ...)
    local ok, problem = xpcall(step, debug.traceback, ...)
    if ok then return true end
    print(problem)
    return false, problem:match("^[^\n]*")
end

--- Ends the visit that is going on, loads a scene and begins its visit. onProgress(fraction) may be nil; so may
--- onFailed, which is called before the player is told that the scene could not be loaded.
---@param scene string
---@param onProgress? fun(fraction: number)
---@param onArrived fun()
---@param onFailed? fun()
function Travel.load(scene, onProgress, onArrived, onFailed)
    local visit = assert(visits[scene], "no visit was offered for " .. scene)
    local function failed(reason) fail(scene, reason, onFailed) end

    local function ready()
        local ok, problem = try(arrive, visit)
        if not ok then return failed(problem) end
        lastArrived = scene
        onArrived()
    end

    leave()
    loading = { scene = scene, failed = failed }
    GameUtil.LoadScene(scene, onProgress, function()
        loading = nil
        local ok, problem = try(visit.prepare or function(go) go() end, ready)
        if not ok then failed(problem) end
    end)
end

--- The same behind a curtain, which also keeps the player from setting out twice.
---@param scene string
function Travel.to(scene)
    local curtain = Kit.create("Curtain")
    Kit.caption(curtain, "Loading the " .. scene)
    local function lift() curtain:Destroy() end
    Travel.load(scene, nil, lift, lift)
end

--- Has a function called whenever the player sets out for another scene, while the scene that he leaves is still there.
function Travel.onLeaving(listener)
    table.insert(leaving, listener)
end

--- Makes a list of visits known, and ends the menu with an entry for each.
---@param list Visit[]
function Travel.offer(list)
    Hud.addHeading("Go to")
    for _, visit in ipairs(list) do
        visits[visit.scene] = visit
        entries[visit.scene] = Hud.addAction(visit.scene, function() Travel.to(visit.scene) end)
    end
end

function Travel.update(dt)
    if current then current.update(dt) end
end

return Travel
