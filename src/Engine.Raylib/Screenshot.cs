using Raylib_cs;


namespace Engine.Raylib;

/// <summary>Saves what the window shows as a PNG.</summary>
internal static class Screenshot
{
    /// <summary>Call between the frame's draws and EndDrawing, while the back buffer still holds the frame.</summary>
    public static void SaveWindow(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            if (!RL.ExportImage(image, path))
            {
                Debug.LogError($"Screenshot could not be written to '{path}'.");
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
