using System.Runtime.CompilerServices;

// The window benchmark draws its bare Raylib loop with the backend's own shaders.
[assembly: InternalsVisibleTo("Game.Bench")]

// The window tests read the glyph atlas's pages back from a real GL context.
[assembly: InternalsVisibleTo("Game.Window.Tests")]
