/*
 * Checks how many particles live at a given time and where they fly, then runs a sky through a
 * whole day and watches its hours and its light.
 */
namespace Corvane.Engine.Tests;

public sealed class ParticleAndSkyTests : EngineTest
{
    [Theory]
    [InlineData(false, 1000, 1.5, 25)]
    [InlineData(false, 1000, 3.5, 0)]
    [InlineData(true, 1000, 1.5, 40)]
    [InlineData(true, 12, 1.5, 12)]
    public void Particles_come_at_their_rate_and_in_bursts_and_go_when_old(bool loops, int most, double seconds, int living)
    {
        var system = new SceneObject().AddComponent<ParticleSystem>();
        (system.Loops, system.MaxParticles, system.Rate, system.Burst) = (loops, most, 20, 5);

        StepFor(seconds);

        // Emission runs in rounds of one second. After 1.5 seconds a single round leaves 5 + 20 =
        // 25, while a looping system has had two bursts and 30 more, so 40. One fewer is allowed
        // for frame timing.
        Assert.InRange(system.ParticleCount, living - 1, living);
        Assert.Equal(loops, system.IsPlaying);
    }

    [Fact]
    public void Particles_fly_within_their_cone_and_stay_behind_when_the_system_moves()
    {
        var system = new SceneObject().AddComponent<ParticleSystem>();
        (system.PlaysWhenEnabled, system.Transform.EulerAngles) = (false, new Vector3(90, 0, 0));
        system.Emit(50);

        system.Transform.Position = new Vector3(100, 0, 0);
        StepFor(1);

        Assert.Equal(50, system.ParticleCount);
        // The system moved 100 away after emitting, so a distance of 2 from the origin shows that
        // the particles did not follow it.
        Assert.All(system.Particles.ToArray(), each => Assert.Equal(2, each.Position.Length(), tolerance: 0.01));
        Assert.All(system.Particles.ToArray(), each => Assert.InRange(each.Position.AngleTo(Vector3.Forward), 0, 25.1));
    }

    [Fact]
    public void The_day_runs_through_its_hours_and_the_light_always_comes_from_above()
    {
        var (sky, light) = (new SceneObject().AddComponent<Sky>(), new SceneObject().AddComponent<Light>());
        (sky.TimeOfDay, sky.DayLength) = (-1.5, 24);
        // The start of -1.5 wraps to 22.5, and a day of 24 seconds makes an hour last one second.
        // The first change is therefore to 23, and entry n holds hour (23 + n) % 24: entry 8 is 7.
        var hours = new List<(int, bool)>();
        sky.HourChanged += hour => hours.Add((hour, sky.IsNight));

        for (var hour = 0; hour < 24; hour++)
        {
            StepFor(1);
            Assert.True(light.Transform.Forward.Y < 0);
        }

        Assert.Equal([(23, true), (0, true), (7, false), (19, true)], [hours[0], hours[1], hours[8], hours[20]]);
    }
}
