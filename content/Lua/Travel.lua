-- The way from one scene to another. What happens in a scene is told by its visit, a table with:
--   scene            the name of the scene
--   prepare(ready)   (optional) work that takes some frames after the scene has loaded; it ends by calling ready
--   arrive()         brings the scene to life
--   update(dt)       each frame from then on
--   leave()          (optional) clears up what would outlive the scene
--   hasOwnInterface  (optional) keeps the menu and the touch controls away

local Hud = require("UI.Hud")
local Kit = require("UI.Kit")
local TouchControls = require("UI.TouchControls")

local Travel = {}
local visits, entries = {}, {} -- by scene
local current

local function showControls(isShown)
    Hud.show(isShown)
    TouchControls.show(isShown)
end

local function leave()
    Hud.close()
    showControls(false)
    if current and current.leave then current.leave() end
    current = nil
end

local function arrive(visit)
    for scene, entry in pairs(entries) do Kit.show(entry, scene ~= visit.scene) end
    showControls(not visit.hasOwnInterface)
    visit.arrive()
    current = visit
end

--- Ends the visit that is going on, loads a scene and begins its visit. onProgress(fraction) may be nil.
function Travel.load(scene, onProgress, onArrived)
    local visit = assert(visits[scene], "no visit was offered for " .. scene)

    local function ready()
        arrive(visit)
        onArrived()
    end

    leave()
    GameUtil.LoadScene(scene, onProgress, function()
        if visit.prepare then visit.prepare(ready) else ready() end
    end)
end

--- The same behind a curtain, which also keeps the player from setting out twice.
function Travel.to(scene)
    local curtain = Kit.create("Curtain")
    Kit.caption(curtain, "Loading the " .. scene)
    Travel.load(scene, nil, function() curtain:Destroy() end)
end

--- Makes a list of visits known, and ends the menu with an entry for each.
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
