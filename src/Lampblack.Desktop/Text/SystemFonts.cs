/*
 * Finds a font for a character by trying preferred families in order, then asking the system for
 * any font that has it. Open is the only way to get an instance, and For remembers each answer, so
 * a character is searched for once per style. Many characters share one Typeface, which this class
 * owns and frees in Dispose.
 */
using SkiaSharp;

namespace Lampblack.Desktop.Text;

/// <summary>Finds a font on this machine for each character.</summary>
sealed class SystemFonts : IDisposable
{
    static readonly string[] SansFamilies = ["Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans", "sans-serif"];
    static readonly string[] SerifFamilies = ["Georgia", "P052", "Noto Serif", "DejaVu Serif", "serif"];

    readonly Dictionary<(int Character, bool Serif, bool Bold), Typeface> chosen = [];
    readonly Dictionary<(string Family, int Weight), Typeface> opened = [];

    SystemFonts() { }

    /// <summary>Null on a machine with no font, or without the library that lists them.</summary>
    public static SystemFonts? Open()
    {
        // The first use of SkiaSharp loads its native library, and a failure there can surface as
        // either of the two exceptions caught below.
        try
        {
            return SKFontManager.Default.MatchCharacter('a') is null ? null : new SystemFonts();
        }
        catch (Exception fault) when (fault is DllNotFoundException or TypeInitializationException)
        {
            return null;
        }
    }

    /// <summary>A character that no font has gets the usual font, which shows it as a box.</summary>
    public Typeface For(int character, bool serif, bool bold)
    {
        if (chosen.TryGetValue((character, serif, bold), out var typeface)) return typeface;

        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        // The query is lazy, so families after the first match are not looked up.
        var found = (serif ? SerifFamilies.Concat(SansFamilies) : SansFamilies)
            .Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(candidate => candidate is not null && Has(candidate, character))
            ?? SKFontManager.Default.MatchCharacter(null, style, null, character);

        // Open has checked that some font has 'a', which ends this recursion.
        if (found is null) typeface = For('a', serif, bold);
        else if (!opened.TryGetValue((found.FamilyName, found.FontWeight), out typeface))
            opened[(found.FamilyName, found.FontWeight)] = typeface = new Typeface(found);

        return chosen[(character, serif, bold)] = typeface;
    }

    public void Dispose()
    {
        // Goes through opened, because chosen holds the same typeface under many characters.
        foreach (var typeface in opened.Values) typeface.Dispose();
    }

    static bool Has(SKTypeface typeface, int character)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(character);
    }
}
