namespace Doughway.App;

/// <summary>
/// Told, while a frame is drawn, where the sky and the interface hand their 2D batch to the driver
/// and which clip they set, so a listener can read what was batched (the render benchmark records
/// the draw list this way). The game leaves it unset; every call site is one null check.
/// </summary>
public interface IUiDrawTap
{
    /// <summary>The frame starts: the sky comes next.</summary>
    void Begin();

    /// <summary>The 2D batch is about to be handed to the driver (a clip change, a rotated element).</summary>
    void BeforeFlush();

    /// <summary>The 3D view is drawn here (it hands the 2D batch to the driver first).</summary>
    void SceneView();

    /// <summary>A clip rectangle in window pixels is now set (as given to <c>BeginScissorMode</c>).</summary>
    void Scissor(int x, int y, int width, int height);

    /// <summary>No clip is set any more.</summary>
    void ScissorOff();

    /// <summary>An interface element has been drawn.</summary>
    void AfterElement();

    /// <summary>Everything of the frame is batched; the swap comes next.</summary>
    void End();
}
