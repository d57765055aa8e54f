using Game.MiniFramework.Ui;

namespace Game.meta;

/// <summary>The skin offer, opened with the skin id when a skin's progress is full. Its template is not made yet.</summary>
public sealed class SkinShowView : BaseView
{
}
