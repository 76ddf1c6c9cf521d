/*
 * Runs the game in a real window and checks input, a second copy, a damaged store and starts that
 * must fail. StartButtonScene sets up a red button that brings a green lamp into view, so the
 * colour of a pixel tells whether a click arrived. AssertRefuses handles the games that must end
 * by themselves. The games of one test share one folder, and that lets a second copy meet the
 * first.
 */
using Brambleway.Engine.Drawing;

namespace Brambleway.Desktop.Tests;

[Collection(nameof(WindowTests))]
public sealed class WindowTests : IDisposable
{
    private static readonly Pixel Red = new(255, 0, 0), Green = new(0, 255, 0);
    /// <summary>
    /// The camera looks at the origin, which is (450, 800) here, so the button's [300, 600] lies at
    /// 450 + 300 and 800 + 600.
    /// </summary>
    private static readonly Vector2 Button = new(750, 1400), Lamp = new(450, 800);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AClickInTheResizedAndRestoredWindowReachesItsButtonAndClosingEndsTheGame()
    {
        using var display = new VirtualDisplay();
        using var game = StartButtonScene(display);
        game.AwaitPixel(Button, Red);

        game.Resize(1100, 640);
        game.Minimise();
        game.Restore();
        game.AwaitPixel(Button, Red);
        // Without this check, a lamp in view from the start would let the wait after the click
        // pass.
        Assert.NotEqual(Green, game.PixelAt(Lamp));
        game.Click(Button);
        game.AwaitPixel(Lamp, Green);

        game.Press("alt+F4");
        Assert.Equal(0, game.AwaitExit());
        Assert.Empty(game.ErrorLines);
    }

    [Fact]
    public void ASecondCopyLeavesUntilTheFirstIsGone()
    {
        using var display = new VirtualDisplay();
        using (var first = StartButtonScene(display))
        {
            // The first game must be up before the second starts, or either of them could be the
            // one that is refused.
            first.AwaitPixel(Button, Red);
            using var second = StartButtonScene(display);
            second.DismissNotice();
            AssertRefuses(second, 1, "already running");
        }

        // The block above has ended the first game by now, so whatever marked it as running must
        // no longer count.
        using var third = StartButtonScene(display);
        third.AwaitPixel(Button, Red);
    }

    [Fact]
    public void ADamagedStoreIsToldInABoxAndTheGameGoesOnToSaveAndToEndWithItsTerminal()
    {
        _folder.Write("data/preferences.db", "not a database");
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, _folder["data"]);

        game.DismissNotice();
        game.Minimise();
        // The file appears only if the game got past the box and still saves when it is minimised.
        Eventually.Holds(() => File.Exists(_folder["data/preferences.last-good.db"]), "the paused game saves");
        // The signal that a closing terminal sends to its programs; the game must take it as a
        // normal end, with exit code 0.
        game.Signal("HUP");

        Assert.Equal(0, game.AwaitExit());
    }

    /// <summary>
    /// Exit code 2 stands for an argument that is itself wrong, 1 for a good argument whose start
    /// fails. The last case is valid and fails only because no display is given.
    /// </summary>
    [Theory]
    [InlineData("--Network=Sometimes", 2, "Auto, Online, Offline")]
    [InlineData("--Colour=red", 2, "'Colour'")]
    [InlineData("--Log", 2, "--Name=value")]
    [InlineData("--Language=!!!", 2, "'Language'")]
    [InlineData("--DataFolder=/dev/null/saves", 1, "cannot be written")]
    [InlineData("--Log=true", 1, "no display")]
    public void WhatStopsTheStartIsSaidInOneLine(string argument, int exitCode, string words)
    {
        using var game = new GameProcess(display: null, _folder.Path, argument);

        AssertRefuses(game, exitCode, words);
    }

    [Fact]
    public void ADisplayWithoutOpenGlIsSaidInOneLine()
    {
        using var display = new VirtualDisplay("-extension", "GLX");
        using var game = new GameProcess(display, _folder.Path);

        AssertRefuses(game, 1, "OpenGL");
    }

    private static void AssertRefuses(GameProcess game, int exitCode, string words)
    {
        // Waits for the exit first, so that the error lines are complete when they are counted.
        Assert.Equal(exitCode, game.AwaitExit());
        Assert.Contains(words, Assert.Single(game.ErrorLines));
    }

    private GameProcess StartButtonScene(VirtualDisplay display)
    {
        _folder.Write("assets/resources/dot.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 90 90">
              <circle cx="45" cy="45" r="45" fill="#0f0"/>
            </svg>
            """);
        // The lamp waits at x = 20, out of view. A click plays the clip enter, whose key shifts it
        // by -20 to the middle.
        _folder.Write("assets/scenes/Start.yaml", """
            children:
              - { tag: MainCamera, position: [0, 0, -10], Camera: {} }
              - name: Lamp
                position: [20, 0]
                SpriteView: { sprite: dot }
                Animator: { clips: { clips: { enter: { keys: [{ at: 0.01, self.x: -20 }] } } } }
              - layer: Interface
                scale: 0.01
                UiCanvas: {}
                children:
                  - position: [300, 600]
                    UiRect: { Size: 60 }
                    UiImage: { Color: "#ff0000" }
                    UiButton: { OnClick: [{ Target: Lamp, Message: Play, Argument: enter }] }
            """);
        return new GameProcess(display, _folder["data"], $"--AssetsFolder={_folder["assets"]}", "--Log=true");
    }
}
