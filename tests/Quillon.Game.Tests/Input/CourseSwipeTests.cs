/*
 * Loads the course, starts a camera swipe with the mouse and pauses the application in the middle
 * of it, to check that the joystick's static pointer state and delta are reset.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Testing;

namespace Quillon.Game.Tests.Input;

public class CourseSwipeTests() : SceneTest(new RuntimeOptions { Seed = 5, RethrowExceptions = true })
{
    [Fact]
    public void LeavingTheApplicationInTheLobby_LetsGoOfTheCameraSwipe()
    {
        GameContent.Register(Runtime);
        Quillon.Content.Tutorial.FirstRun.MarkSeen(Runtime.Prefs);
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Seconds(1.5f);   // the loading cover is gone
        var screen = Host.Input.ScreenSize;
        Step("swipe on the right half of the sky", () =>
        {
            Host.Input.MousePosition = new Vector2(screen.X * 0.85f, screen.Y * 0.3f);
            Host.Input.SetMouseButton(MouseButton.Left, true);
            Frames(1);
            for (int i = 0; i < 3; i++)
            {
                // Three steps of 2% take the pointer from 85% to 91% of the width, so it stays on
                // the right half. Each step gets its own frame to be seen as movement.
                Host.Input.MousePosition += new Vector2(screen.X * 0.02f, 0f);
                Frames(1);
            }
        });
        Check("the swipe is tracked", () => RotationJoystick.IsPointerDown);
        Step("the application is paused", () => Runtime.SetPaused(true));
        // The mouse button is still down in the host, so the release seen here can come only from
        // the pause.
        Check("let go", () => !RotationJoystick.IsPointerDown && RotationJoystick.Delta == Vector2.Zero);
    }
}
