using System.Runtime.CompilerServices;

// The window benchmark draws its bare Raylib loop with the backend's own shaders.
[assembly: InternalsVisibleTo("Game.Bench")]
