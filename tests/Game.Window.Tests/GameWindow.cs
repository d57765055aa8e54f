using Engine;
using Engine.EventSystems;
using Engine.Raylib;
using Game.Boot;
using Game.levels;
using Game.shell;
using Game.Tests.EndToEnd;

namespace Game.Window.Tests;

/// <summary>
/// The real window showing a scripted player's game: every frame the script steps is a window frame (the
/// window's events and the mouse polled into the game's pointer, one step of the host's fixed clock), and the
/// still mouse of the virtual display never moves the game's pointer. A frame is drawn when the script's taps
/// and drags go through the pointer, once a second of game time so every screen the days pass through is drawn,
/// and for each picture; the others step without a draw, which is most of the run's time saved. Saves one
/// screenshot per day, a few seconds into the day's level, or when the day ends if its level never showed that long.
/// </summary>
internal sealed class GameWindow : IHostDriver, IDisposable
{
    /// <summary>Frames of play before a day's picture, so the level has settled after its opening.</summary>
    const int SettleFrames = 150;

    /// <summary>Frames between two drawn frames when the script does not act: one a second of game time.</summary>
    const int DrawEvery = 60;

    readonly RaylibHost window;
    string? pendingShot;
    int pendingLevel;
    MapBase? seen;
    int seenFrames;
    bool scriptActed;
    int undrawn;

    public GameWindow(int width, int height) => window = new RaylibHost(new GameSetup(), new RaylibHostOptions
    {
        WindowWidth = width,
        WindowHeight = height,
        Uncapped = true,
        Supersample = 1,
    });

    /// <summary>Frames drawn and frames stepped without a draw so far.</summary>
    public int Drawn { get; private set; }

    public int Undrawn { get; private set; }

    /// <summary>Screenshots saved so far, in order.</summary>
    public List<string> Shots { get; } = [];

    public void Drive(HeadlessHost host)
    {
        if (!window.Attach(host.World))
        {
            throw new InvalidOperationException("the window could not be opened on the virtual display");
        }
        var input = PointerInputModule.Of(host.World);
        scriptActed = false;
        host.FrameRunner = () =>
        {
            // The script queues its records before the frame. Until its first one in this world the window may
            // still be telling the new world where the display's pointer rests; from then on, on a frame without
            // a record of the script's, the still mouse must leave the game's pointer where the script put it.
            bool scripted = input.Pointer.Count > 0;
            scriptActed |= scripted;
            var before = (input.PointerData?.position, input.IsPressed);
            if (scripted || ++undrawn >= DrawEvery)
            {
                window.Frame();
                undrawn = 0;
                Drawn++;
            }
            else
            {
                window.StepWithoutDrawing();
                Undrawn++;
            }
            if (scriptActed && !scripted)
            {
                Assert.True(before == (input.PointerData?.position, input.IsPressed), "the window's own mouse moved or pressed the game's pointer");
            }
            TakeDueShot();
        };
    }

    /// <summary>Asks for the next day's picture, of the level with the given config number.</summary>
    public void ShootDay(string path, int cfgLevel)
    {
        pendingShot = path;
        pendingLevel = cfgLevel;
        seen = null;
        seenFrames = 0;
    }

    /// <summary>The day is over: its picture is taken now if its level did not show long enough.</summary>
    public void EndDay()
    {
        if (pendingShot is not null)
        {
            Save();
        }
    }

    void TakeDueShot()
    {
        if (pendingShot is null || MapBase.ins is not { } level || !level || level.cfgLevel != pendingLevel || MaskView.IsRunning)
        {
            return;
        }
        if (!ReferenceEquals(level, seen))
        {
            seen = level;
            seenFrames = 0;
        }
        if (++seenFrames >= SettleFrames || level.isFinished)
        {
            Save();
        }
    }

    /// <summary>Saves what the window shows now.</summary>
    public void SaveNow(string path) => Assert.True(window.SaveScreenshot(path), "the screenshot could not be written: " + path);

    void Save()
    {
        var path = pendingShot!;
        pendingShot = null;
        Assert.True(window.SaveScreenshot(path), "the screenshot could not be written: " + path);
        Shots.Add(path);
    }

    public void Dispose() => window.Dispose();
}
