using System.Reflection;

namespace Brambleton.Game.Content;

/// <summary>The shipped font (Comfortaa Bold, SIL OFL; licence beside it in content/fonts).</summary>
public static class GameFonts
{
    public const string MainFontResource = "fonts/Comfortaa-Bold.ttf";

    /// <summary>Every character the game's texts use beyond ASCII: the Spanish letters and signs.</summary>
    public const string ExtraCharacters = "áéíóúÁÉÍÓÚñÑüÜ¿¡ºª€·–—…“”‘’×−";

    public static byte[] LoadMainFont()
    {
        using var s = Assembly.GetExecutingAssembly().GetManifestResourceStream(MainFontResource)
            ?? throw new InvalidOperationException($"font resource '{MainFontResource}' is missing from the build");
        using var ms = new MemoryStream();
        s.CopyTo(ms);
        return ms.ToArray();
    }

    /// <summary>Unicode code points to bake into a font atlas: printable ASCII plus the extras.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        foreach (char c in ExtraCharacters) list.Add(c);
        return list.ToArray();
    }
}
