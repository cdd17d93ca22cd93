namespace Doughway.Engine;

/// <summary>A widget that places its own children; called by the layout pass right after its rectangle is known.</summary>
internal interface ILayoutController
{
    void OnLayout(UiRect rect);
}
