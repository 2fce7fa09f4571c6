/*
 * Exercises the calendar and quality services from Lua, to show that their C# members can be
 * called, passed functions and read back from scripts. Each test runs a script that builds up
 * state, then compares returned values or globals that the script left behind.
 */
namespace Corvane.Client.Tests;

public sealed class ServiceBindingTests : ClientTest
{
    [Fact]
    public void Scripts_register_and_unregister_calendar_callbacks_by_their_functions()
    {
        // Moving on a day crosses the day boundary, second 60 and tick 120, which gives the day
        // entry and two alarms. After the two unregistrations the timestamp callback is still
        // registered, and the move back to zero accounts for the third alarm. Unregistering has to
        // recognise the same Lua function that was registered.
        var calls = Run("""
            local Calendar, calls = Corvane.Calendar, {}
            local function onDay(type, from, to) calls[#calls + 1] = type .. ":" .. from .. ">" .. to end
            local function alarm() calls[#calls + 1] = "alarm" end

            local calendar = Calendar.New()
            calendar:SetUnixTimestamp(0)
            calendar:RegisterCycleAction(Calendar.CycleType.Day, onDay)
            calendar:RegisterTimestampAction(calendar:GetUnixTimestamp() + 60, Calendar.TickAction(alarm))
            calendar:RegisterTickAction(calendar:GetTicks(120), alarm)
            calendar:AddDays(1)
            calendar:UnregisterCycleAction(Calendar.CycleType.Day, onDay)
            calendar:UnregisterTickAction(calendar:GetTicks(120), alarm)
            calendar:SetUnixTimestamp(0, 0)
            return table.concat(calls, " ")
            """);

        Assert.Equal(["2:1>2 alarm alarm alarm"], calls);
    }

    [Fact]
    public void Scripts_convert_dates_and_get_both_forms_of_a_timestamp()
    {
        // The two half seconds must add up to one whole second, which is the final 1 in the
        // expected 1_679_443_201.
        Run("""
            Calendar = Corvane.Calendar
            calendar = Calendar.New(GameUtil.Calendar)
            calendar:SetDateTime(2023, 3, 22, 0, 0, 0)
            calendar:AddSeconds(0.5)
            calendar:AddSeconds(0.5)
            lunar = Calendar.Lunar.New()
            lunar.year, lunar.month, lunar.day, lunar.isLeapMonth = 2023, 2, 1, true
            """);

        // The first day of the leap second month of 2023 is 22 March, so the conversion is checked
        // in both directions.
        Assert.Equal([22.0, true], Run("return Calendar.LunarToSolar(lunar).day, calendar:ToLunar().isLeapMonth"));
        Assert.Equal([false, true], Run("return calendar:IsLeapYear(), Calendar.IsLeapYear(2000)"));
        Assert.Equal([1_679_443_201.0], Run("return calendar:GetUnixTimestamp()"));
        Assert.Equal([0.0, 1_679_443_201.0], Run("return calendar:GetUnixTimestamp(nil, nil)"));
        // A date's year ends at 9999, so this must surface as a script error.
        Assert.NotNull(ErrorOf("calendar.Year = 10000"));
    }

    [Fact]
    public void Scripts_drive_the_quality_service()
    {
        Run("""
            local service = DeviceQualityService.Instance
            service:Init(true)
            service:SetQualityLevel(service:GetQualityLevel() - 1)
            local row = service:GetQualityConfig()
            row.DravelQualityLevel = 0
            service:SetQualityByConfig(row)
            """);

        // Applying the row moves the engine's level to 0 but leaves the service's own level at 1,
        // where the step down had put it.
        Assert.Equal((1, 0), (Evaluate<int>("DeviceQualityService.Instance._qualityLevel"), Quality.Level));
        Assert.NotNull(ErrorOf("DeviceQualityService.Instance = nil"));
    }
}
