using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Doughway.Engine;

namespace Doughway.App;

// Start-up: the game is built, and stepped until its first level and interface stand, on a thread
// of its own while this one opens the window and loads the fonts; the first frame drawn then shows
// the scene and the interface. The world is handed over before the loop and never shared.
public sealed partial class DesktopHost
{
    /// <summary>Frames the start-up thread steps at most while the first level and interface are built.</summary>
    public const int MostStartupSteps = 30;

    /// <summary>Set (to anything) to have the first full frame's time printed on the standard output, for the start-up benchmark.</summary>
    public const string StartupMarkVariable = "DOUGHWAY_STARTUP_MARK";

    /// <summary>The line printed at the first full frame, followed by milliseconds since the process started.</summary>
    public const string FirstFrameMark = "first full frame after ms:";

    private readonly Action? m_Prepare;
    private Thread? m_Preparing;
    private ExceptionDispatchInfo? m_PrepareFailed;
    private bool m_FirstFullFrame;

    private void StartPreparing(Letterbox box)
    {
        m_World.App.IsHeadless = false;
        m_Preparing = new Thread(() =>
        {
            try
            {
                m_Prepare?.Invoke();
                SoundBank.PublishLengths(m_World.Audio);
                // A recorded or replayed session steps only the frames it records, so it starts stepping in the loop.
                if (GameEntry.Session != null) return;
                FrameRenderer.ApplyScreen(m_World, box);
                for (int i = 0; i < MostStartupSteps && LoadingCard.Showing(m_World); i++) m_World.Step(1f / 60f);
            }
            catch (Exception e)
            {
                m_PrepareFailed = ExceptionDispatchInfo.Capture(e);
            }
        })
        { IsBackground = true, Name = "Doughway start-up" };
        m_Preparing.Start();
    }

    /// <summary>
    /// While the start-up thread still builds the game, shows the loading card (at most 60 frames a
    /// second, so the builder keeps the processor) and works out the text outlines the first frames
    /// need; once it is done, takes the world over. True while the game is not ready.
    /// </summary>
    private bool StillPreparing(FrameRenderer frames)
    {
        if (m_Preparing == null) return false;
        if (m_Preparing.IsAlive)
        {
            if (m_TargetFps != WaitingFps) { m_TargetFps = WaitingFps; Raylib_cs.Raylib.SetTargetFPS(WaitingFps); }
            var box = Letterbox.Fit(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
            Raylib_cs.Raylib.BeginDrawing();
            LoadingCard.Draw(frames.Painter, box, Raylib_cs.Raylib.GetTime());
            Raylib_cs.Raylib.EndDrawing();
            frames.Fonts.PrepareOutlines();
            return true;
        }
        // From here on the world belongs to this thread.
        FinishPreparing(rethrow: true);
        StartWindowConveniences();
        return false;
    }

    private const int WaitingFps = 60;

    /// <summary>Waits for the start-up thread; its failure is thrown here when asked.</summary>
    private void FinishPreparing(bool rethrow)
    {
        if (m_Preparing == null) return;
        m_Preparing.Join();
        m_Preparing = null;
        if (rethrow) m_PrepareFailed?.Throw();
    }

    private void NoteFirstFullFrame(FrameRenderer frames, int frame)
    {
        if (LoadingCard.Showing(m_World) || frames.Ui.LastElements == 0) return;
        m_FirstFullFrame = true;
        double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Log.Info($"Start-up: the first full frame (frame {frame}) came {ms:0} ms after the process started.");
        if (Environment.GetEnvironmentVariable(StartupMarkVariable) != null) Console.WriteLine($"{FirstFrameMark} {ms:0}");
    }
}
