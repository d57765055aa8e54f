// Raylib's types share names with the engine's (Texture2D, Shader, Mesh, Material, Color); these aliases keep them apart.
global using RlColor = Raylib_cs.Color;
global using RlShader = Raylib_cs.Shader;
global using RlTexture = Raylib_cs.Texture2D;
global using RL = Raylib_cs.Raylib;
