/*
 * Sends each speech call either to the LocalSpeechLibrary in Substitute or to the imports in
 * Installed. The choice is made when the class is initialised, by trying to load the library, and
 * can be changed through the setter. A session begun on one side is unknown to the other, so
 * Substitute must stay the same from QTTSSessionBegin to QTTSSessionEnd. NativeSynthesis shows the
 * order of calls: login, session, text, audio until the end flag, session end, logout.
 */
using System.Runtime.InteropServices;

namespace Corvane.Speech;

/// <summary>The calls of the native speech library. Each result or error code is 0 for success.</summary>
public static partial class mscdll
{
    /// <summary>
    /// Used by the probe in Substitute and by the imports, so that both look for the same library.
    /// </summary>
    private const string LibraryName = "msc_x64";

    /// <summary>Takes the calls in the library's place; null where that is installed.</summary>
    public static LocalSpeechLibrary? Substitute { get; set; } =
        NativeLibrary.TryLoad(LibraryName, typeof(mscdll).Assembly, searchPath: null, out _) ? null : new LocalSpeechLibrary();

    /// <summary>
    /// The right side runs only when Substitute is null: a failure such as -1 is a value and does
    /// not fall through to the installed library.
    /// </summary>
    public static int MSPLogin(string? user, string? password, string parameters) =>
        Substitute?.MSPLogin(user, password, parameters) ?? Installed.MSPLogin(user, password, parameters);

    public static int MSPLogout() => Substitute?.MSPLogout() ?? Installed.MSPLogout();

    /// <returns>The address of the session id's text.</returns>
    public static nint QTTSSessionBegin(string parameters, out int errorCode) =>
        Substitute is { } local
            ? local.QTTSSessionBegin(parameters, out errorCode)
            : Installed.QTTSSessionBegin(parameters, out errorCode);

    /// <param name="length">Of the text, in UTF-8 bytes.</param>
    public static int QTTSTextPut(string sessionId, string text, uint length, string parameters) =>
        Substitute?.QTTSTextPut(sessionId, text, length, parameters)
        ?? Installed.QTTSTextPut(sessionId, text, length, parameters);

    /// <returns>The address of the next samples, valid until the next call.</returns>
    public static nint QTTSAudioGet(string sessionId, out uint length, out SynthStatus status, out int errorCode) =>
        Substitute is { } local
            ? local.QTTSAudioGet(sessionId, out length, out status, out errorCode)
            : Installed.QTTSAudioGet(sessionId, out length, out status, out errorCode);

    /// <summary>
    /// The substitute's 0 is a null address but not a null result, so it too is returned as it is.
    /// </summary>
    public static nint QTTSAudioInfo(string sessionId) =>
        Substitute?.QTTSAudioInfo(sessionId) ?? Installed.QTTSAudioInfo(sessionId);

    /// <summary>
    /// Ending a local session also cancels a synthesis that is still running; an id it does not
    /// know gives -1.
    /// </summary>
    public static int QTTSSessionEnd(string sessionId, string hints) =>
        Substitute?.QTTSSessionEnd(sessionId, hints) ?? Installed.QTTSSessionEnd(sessionId, hints);

    private static partial class Installed
    {
        [LibraryImport(LibraryName, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int MSPLogin(string? user, string? password, string parameters);

        [LibraryImport(LibraryName)]
        public static partial int MSPLogout();

        /// <summary>
        /// Returns a bare address because the marshalling would free a returned string, whose
        /// memory belongs to the library. The caller copies the text out instead.
        /// </summary>
        [LibraryImport(LibraryName, StringMarshalling = StringMarshalling.Utf8)]
        public static partial nint QTTSSessionBegin(string parameters, out int errorCode);

        [LibraryImport(LibraryName, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int QTTSTextPut(string sessionId, string text, uint length, string parameters);

        /// <summary>
        /// The status crosses as a plain integer, so the order of SynthStatus matters: 0 is
        /// cancelled, 1 more to come, 2 the end.
        /// </summary>
        [LibraryImport(LibraryName, StringMarshalling = StringMarshalling.Utf8)]
        public static partial nint QTTSAudioGet(string sessionId, out uint length, out SynthStatus status, out int errorCode);

        [LibraryImport(LibraryName, StringMarshalling = StringMarshalling.Utf8)]
        public static partial nint QTTSAudioInfo(string sessionId);

        [LibraryImport(LibraryName, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int QTTSSessionEnd(string sessionId, string hints);
    }
}
