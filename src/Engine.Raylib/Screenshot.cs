using Raylib_cs;


namespace Engine.Raylib;

/// <summary>Saves what the window shows as a PNG.</summary>
internal static class Screenshot
{
    /// <summary>Call between the frame's draws and EndDrawing, while the back buffer still holds the frame; false (logged) when it could not be written.</summary>
    public static bool SaveWindow(string path)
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

            if (RL.ExportImage(image, path))
            {
                return true;
            }

            Debug.LogError($"Screenshot could not be written to '{path}'.");
            return false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"Screenshot could not be written to '{path}': {ex.Message}");
            return false;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
