using SDL;
using static SDL.SDL3;

namespace OddJobs.Desktop;

/// <summary>The player's language as the system prefers it; the build has no culture data, so SDL is asked.</summary>
static unsafe class SystemLocale
{
    public const string Fallback = "en";

    public static string Language()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        if (locales == null)
            return Fallback;
        try
        {
            return count > 0 && locales[0] != null ? Normalise(System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)locales[0]->language)) : Fallback;
        }
        finally
        {
            SDL_free(locales);
        }
    }

    /// <summary>"ru" from "ru", "RU" or "ru_RU"; anything unreadable is English.</summary>
    public static string Normalise(string? code)
    {
        if (string.IsNullOrWhiteSpace(code))
            return Fallback;
        int cut = code.IndexOfAny(['_', '-', '.']);
        var language = (cut >= 0 ? code[..cut] : code).Trim().ToLowerInvariant();
        return language.Length is >= 2 and <= 3 && language.All(char.IsAsciiLetterLower) ? language : Fallback;
    }
}
