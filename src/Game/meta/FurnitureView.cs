using Game.MiniFramework.Ui;

namespace Game.meta;

/// <summary>The furniture screen; one empty-text argument opens it after a level. Its template is not made yet.</summary>
public sealed class FurnitureView : BaseView
{
}
