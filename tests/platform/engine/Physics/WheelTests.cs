/*
 * Drives a four-wheeled car over a floor and checks its springs, motor, steering and brakes
 * against simple mechanics. The car and its wheels come from the Props helper; wheels 0 and 1
 * steer, and 2 and 3 are driven. Each test lets the car settle before it measures, since the first
 * moments include the drop onto the springs.
 */
using static Corvane.Testing.Props;

namespace Corvane.Engine.Tests;

public sealed class WheelTests : EngineTest
{
    [Fact]
    public void A_parked_car_stands_on_its_springs_then_drives_steers_and_brakes()
    {
        Floor();
        var (car, wheels) = Car(Vector3.Up);
        StepFor(6);
        Assert.All(wheels, wheel => Assert.Equal(wheel.Radius, wheel.WorldPosition.Y, tolerance: 0.02));
        // Each wheel bears a quarter of the weight, 800 * 9.81 / 4 = 1962, which a spring of 20000
        // takes up in 0.098; the car thus stands at about 0.252.
        Assert.Equal(0.5 + 0.15 - 0.3 - 800 * 9.81 / 4 / 20000, car.Position.Y, tolerance: 0.02);

        wheels[2].MotorTorque = wheels[3].MotorTorque = 400;
        StepFor(2);
        // Torque over radius gives 400 / 0.5 = 800 of push per driven wheel. Two of them speed up
        // a mass of 800 by 2 per second, so 4 after two seconds.
        Assert.Equal(2 * (2 * 400 / 0.5 / 800), car.Velocity.Z, tolerance: 0.2);

        wheels[0].SteerAngle = wheels[1].SteerAngle = 25;
        StepFor(1.5);
        Assert.InRange(car.Transform.EulerAngles.Y, 45, 90);

        Array.ForEach(wheels, wheel => (wheel.MotorTorque, wheel.BrakeTorque) = (0, 2000));
        StepFor(3);
        Assert.InRange(car.Velocity.Length(), 0, 0.05);
        Assert.Equal(1, car.Transform.Up.Y, tolerance: 0.01);
    }

    [Theory]
    [InlineData(2000, 0, 0.02)]
    [InlineData(0, 4, 50)]
    public void Only_the_brakes_hold_a_car_on_a_slope(float brake, double least, double most)
    {
        var (car, wheels) = Car(new Vector3(0, 0.4f, 0));
        car.Transform.EulerAngles = Floor().Transform.EulerAngles = new Vector3(15, 0, 0);
        Array.ForEach(wheels, wheel => wheel.BrakeTorque = brake);
        StepFor(2);
        var start = car.Position;

        StepFor(2);

        // Unbraked, the car gains 9.81 * sin 15° = 2.5 per second and covers about 15 units in
        // this second stretch; braked, it may creep 0.02 at most.
        Assert.InRange(Vector3.Distance(start, car.Position), least, most);
    }

    [Theory]
    [InlineData("the brakes are let go")]
    [InlineData("the ground goes")]
    [InlineData("the ground rises")]
    [InlineData("the ground slides")]
    public void A_car_that_has_long_been_parked_moves_when(string change)
    {
        var floor = Floor();
        var (car, wheels) = Car(new Vector3(0, 0.4f, 0));
        floor.SceneObject.AddComponent<RigidBody>().IsKinematic = true;
        car.Transform.EulerAngles = floor.Transform.EulerAngles = new Vector3(8, 0, 0);
        Array.ForEach(wheels, wheel => wheel.BrakeTorque = 2000);
        StepFor(10);
        var parked = car.Position;
        StepFor(1);
        // The comparison is exact: a parked car must not creep at all, so the changes below have
        // to set a motionless car moving.
        Assert.Equal(parked, car.Position);

        for (var step = 0; step < 100; step++)
        {
            switch (change)
            {
                case "the brakes are let go": Array.ForEach(wheels, wheel => wheel.BrakeTorque = 0); break;
                case "the ground goes": floor.Enabled = false; break;
                case "the ground rises": floor.Transform.Translate(Vector3.Up * 0.003f); break;
                case "the ground slides": floor.Transform.Translate(Vector3.Right * 0.02f); break;
            }

            Step();
        }

        // The smallest change, the ground rising 100 * 0.003 = 0.3, still passes the lower bound
        // of 0.25. The largest, a free fall of two seconds, covers about 20.
        Assert.InRange(Vector3.Distance(parked, car.Position), 0.25, 50);
    }
}
