using System.Runtime.InteropServices;

namespace Quellmark.Window;

/// <summary>
/// Whether the system's box can draw every letter of the launch texts. On Linux it draws them with the X server's fonts in
/// the C library's character set, which it takes from the system's locale: where that locale is plain C, or names one that
/// is not installed, every letter outside ASCII is dropped, and a Russian box said nothing but the path of its file. The
/// texts are UTF-8 whatever the system speaks, so the box is given a UTF-8 character set when the system's has none.
/// </summary>
internal static partial class BoxLetters
{
    /// <summary>glibc's numbers for every category at once, and for the name of the character set in use.</summary>
    private const int AllCategories = 6, CharacterSetName = 14;

    private const string Utf8 = "UTF-8";

    /// <summary>Locales that read UTF-8 in every language's letters, present on most systems; the first is built into glibc.</summary>
    private static readonly string[] Readers = ["C.UTF-8", "en_US.UTF-8"];

    /// <summary>
    /// Makes the box read its texts as UTF-8, and says whether it can: where no such locale is installed, only ASCII is
    /// drawn, and the box had better speak English. Elsewhere than on Linux the box reads UTF-8 by itself.
    /// </summary>
    public static bool DrawsEveryLetter()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        try
        {
            if (ReadsUtf8(SetLocale(AllCategories, "")))
            {
                return true;
            }

            foreach (var reader in Readers)
            {
                // The box sets the locale again from the environment as it opens, so the environment must name it too.
                if (ReadsUtf8(SetLocale(AllCategories, reader)))
                {
                    _ = SetEnvironment("LC_ALL", reader, overwrite: 1);
                    return true;
                }
            }

            return false;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, whose box is its own affair.
            return true;
        }
    }

    private static bool ReadsUtf8(nint locale) =>
        locale != 0 && Marshal.PtrToStringUTF8(LanguageInfo(CharacterSetName))?.Replace("-", "", StringComparison.Ordinal)
            .Equals(Utf8.Replace("-", "", StringComparison.Ordinal), StringComparison.OrdinalIgnoreCase) == true;

    [LibraryImport("libc.so.6", EntryPoint = "setlocale", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint SetLocale(int category, string locale);

    [LibraryImport("libc.so.6", EntryPoint = "nl_langinfo")]
    private static partial nint LanguageInfo(int item);

    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
