-- The first script to run. It forwards the client's ticks to the globals Update, LateUpdate and FixedUpdate,
-- where the scripts define them. Each is a tail call, so that an error in a tick names the script and not this file.

local ticks = {}

function ticks.update(deltaTime, unscaledDeltaTime)
    local update = rawget(_G, "Update")
    if update then return update(deltaTime, unscaledDeltaTime) end
end

function ticks.lateUpdate()
    local lateUpdate = rawget(_G, "LateUpdate")
    if lateUpdate then return lateUpdate() end
end

function ticks.fixedUpdate(fixedDeltaTime)
    local fixedUpdate = rawget(_G, "FixedUpdate")
    if fixedUpdate then return fixedUpdate(fixedDeltaTime) end
end

return ticks
