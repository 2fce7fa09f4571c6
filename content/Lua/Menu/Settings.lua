-- A panel for the volumes and the quality of the picture, which last from one run to the next.

local Hud = require("UI.Hud")
local Kit = require("UI.Kit")

-- The client stores the volumes by itself; the picture's level is stored here, beside them.
local QUALITY_KEY = "CORVANE_QUALITY_Level"

local quality = DeviceQualityService.Instance
quality:Init(true)

local stored = Engine.SettingsStore.GetInt(QUALITY_KEY, -1)
if stored >= quality:GetMinQualityLevel() and stored <= quality:GetMaxQualityLevel() then
    quality:SetQualityLevel(stored)
end

local function describeToday()
    local today = Corvane.Calendar.New()
    local lunar = today:ToLunar()
    return ("Today, %d-%02d-%02d, is day %d of %slunar month %d."):format(
        today.Year, today.Month, today.Day, lunar.day, lunar.isLeapMonth and "the second " or "", lunar.month)
end

Hud.add("Settings", function(column, panel)
    Kit.note(column, "Sound")
    Kit.slider(column, "Music", GameUtil.GetBGMVolume(), GameUtil.SetBGMVolume)
    Kit.slider(column, "Effects", GameUtil.GetEFCVolume(), GameUtil.SetEFCVolume)
    local switches = Kit.row(column)
    Kit.stretch(Kit.toggle(switches, "Mute music", GameUtil.GetBGMMute(), GameUtil.SetBGMMute))
    Kit.stretch(Kit.toggle(switches, "Mute effects", GameUtil.GetEFCMute(), GameUtil.SetEFCMute))

    Kit.note(column, "Picture")
    local markLevel = Kit.choice(column, { "Low", "Medium", "High", "Ultra" }, 1, function(index)
        quality:SetQualityLevel(index - 1)
        Engine.SettingsStore.SetInt(QUALITY_KEY, index - 1)
    end)
    local date = Kit.note(column, "")

    function panel.onOpen()
        markLevel(quality:GetQualityLevel() + 1)
        date.Value = describeToday()
    end
end, 460)
