/*
 * Measures how ThirdPersonController turns input into motion: direction relative to the camera,
 * speed, starting and stopping, locking, and weaker control in the air. Each test sets Input,
 * steps the scene for a known time, and compares position or velocity with the walking speed of 6
 * units per second.
 */
using System.Numerics;
using Quillon.Engine.ThirdPerson;

namespace Quillon.Engine.Tests.ThirdPerson;

public class ControllerMovementTests : ControllerScene
{
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f)]      // forward, camera along +Z
    [InlineData(90f, 0f, 1f, 1f, 0f, 0f)]     // forward, camera turned to +X
    [InlineData(90f, 1f, 0f, 0f, 0f, -1f)]    // right of a camera facing +X is -Z
    [InlineData(0f, 0.5f, 0f, 1f, 0f, 0f)]    // half input walks at half speed
    public void Walks_TheSpeedTimesTheTime_RelativeToTheCameraYaw(float yaw, float x, float z, float dx, float dy, float dz)
    {
        Floor(200f);
        var player = Player(Vector3.Zero);
        player.CameraTransform = ViewFrom(yaw);
        float strength = new Vector2(x, z).Length();
        player.Input = new Vector3(x, 0f, z);
        Seconds(0.5f);   // up to speed
        // Taken after half a second, so the speeding-up phase does not shorten the measured
        // distance.
        var start = player.Transform.Position;

        Seconds(2f);

        var moved = player.Transform.Position - start;
        // Full input covers 6 * 1 * 2 = 12 units, and half input 6 * 0.5 * 2 = 6.
        var expected = new Vector3(dx, dy, dz) * (6f * strength * 2f);
        Assert.True(Vector3.Distance(moved, expected) < 0.1f, $"moved {moved}, expected {expected}");
        float facing = Vector3.Dot(player.Transform.Forward, Vector3.Normalize(expected));
        Assert.True(facing > 0.99f, $"faces {player.Transform.Forward}");
    }

    [Fact]
    public void ReachesFullSpeed_WithinAFifthOfASecond_AndStopsAsQuickly()
    {
        Floor(200f);
        var player = Player(Vector3.Zero);
        player.Input = Vector3.UnitZ;
        Seconds(0.2f);
        Assert.InRange(player.Motor.Velocity.Z, 5.9f, 6.1f);

        player.Input = Vector3.Zero;
        Seconds(0.2f);
        // The whole velocity is measured, so sideways or vertical drift fails as well.
        Assert.InRange(player.Motor.Velocity.Length(), 0f, 0.05f);
    }

    [Fact]
    public void LockMovement_HoldsThePlayerInPlace_WhateverTheInput()
    {
        Floor(200f);
        var player = Player(Vector3.Zero);
        player.LockMovement = true;
        player.Input = Vector3.UnitX;
        var start = player.Transform.Position;
        Seconds(1f);
        Assert.True(Vector3.Distance(player.Transform.Position, start) < 0.01f);
    }

    [Fact]
    public void ControlInTheAir_IsWeakerThanOnTheGround()
    {
        Floor(200f);
        var player = Player(Vector3.Zero);
        player.Jump(false);
        Frames(5);
        player.Input = Vector3.UnitX;
        Frames(5);   // 0.1 s
        // On the ground, full speed 6 is reached within 0.2 s. After 0.1 s in the air, at least
        // 0.5 proves there is some control, and at most 3 that it is weaker.
        Assert.InRange(player.HorizontalVelocity.X, 0.5f, 3f);
    }
}
