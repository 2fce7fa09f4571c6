-- The first script to run. It forwards the client's ticks to the globals Update, LateUpdate and FixedUpdate,
-- where the scripts define them.

local ticks = {}

function ticks.update(deltaTime, unscaledDeltaTime)
    local update = rawget(_G, "Update")
    if update then update(deltaTime, unscaledDeltaTime) end
end

function ticks.lateUpdate()
    local lateUpdate = rawget(_G, "LateUpdate")
    if lateUpdate then lateUpdate() end
end

function ticks.fixedUpdate(fixedDeltaTime)
    local fixedUpdate = rawget(_G, "FixedUpdate")
    if fixedUpdate then fixedUpdate(fixedDeltaTime) end
end

return ticks
