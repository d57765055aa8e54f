namespace Game.shell;

/// <summary>Small in-level widgets that screens bind onto parts of their own templates.</summary>
public static partial class MyWidget
{
}
