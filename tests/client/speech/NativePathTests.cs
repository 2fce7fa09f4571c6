/*
 * Tests synthesis through the native speech library, first with the usual one and then with a
 * scripted double. GetAudio returns 0 when it accepts a request and -1 while another is running.
 * The double is put into the static mscdll.Substitute before the request; it records the calls it
 * receives and can fail at a chosen step. The tests compare that record with the answer, the
 * cached file and the log.
 */
using System.Runtime.InteropServices;

namespace Corvane.Speech.Tests;

public sealed class NativePathTests : SpeechTest
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this holds the value from before any
    /// setup.
    /// </summary>
    private readonly LocalSpeechLibrary? usual = mscdll.Substitute;

    public override void Dispose()
    {
        // The base is disposed while the test's library is still in place; the static field is
        // restored afterwards for later tests.
        base.Dispose();
        mscdll.Substitute = usual;
    }

    [Fact]
    public void A_second_request_is_refused_while_the_first_goes_on()
    {
        Assert.Equal(0, Speech.GetAudio("One", Answers.Add));
        Assert.Equal(-1, Speech.GetAudio("Two", Answers.Add));

        // The refused request leaves no answer, so the first one to arrive must be the clip of
        // "One".
        Assert.Same(NextAnswer(), Speech.clip);
        Assert.Equal(0, Speech.GetAudio("Three", Answers.Add));
        Assert.NotNull(NextAnswer());
    }

    [Fact]
    public void The_chunks_of_a_session_are_joined()
    {
        var library = new ScriptedLibrary(fault: "none");
        mscdll.Substitute = library;

        Speech.GetAudio("你好", Answers.Add, speed: "60", audio_name: "joined");

        Assert.NotNull(NextAnswer(Time.PhysicsStep));
        // Two polls of two bytes each make 1, 2, 1, 2. The record shows put6 because the length
        // counts UTF-8 bytes, three for each of the two characters.
        Assert.Equal(new PcmToWav().ConverterToWav([1, 2, 1, 2], Folder["expected"]), File.ReadAllBytes(CacheFile("joined")));
        Assert.Equal("login begin put6 end logout", library.Calls);
        Assert.Contains(
            "engine_type=cloud,voice_name=aisbabyxu,speed=60,volume=50,pitch=50,rdn=0,text_encoding=UTF8,sample_rate=16000,"
            + "background_sound=0,aue=speex-wb;7,ttp=text",
            Log.Lines);
    }

    /// <summary>
    /// Cleanup mirrors how far the session got: a failed login needs none, a failed begin needs a
    /// logout, and anything later needs both end and logout.
    /// </summary>
    [Theory]
    [InlineData("login", "login", "登录失败7")]
    [InlineData("begin", "login begin logout", "会话开始失败！7")]
    [InlineData("put", "login begin put2 end logout", "放入文本失败7")]
    [InlineData("midway", "login begin put2 end logout", "the error 7")]
    [InlineData("length without data", "login begin put2 end logout", "超时0")]
    [InlineData("no audio", "login begin put2 end logout", "test 1== 44")]
    public void A_failure_closes_what_was_opened_gives_no_clip_and_keeps_the_old_file(string fault, string calls, string logged)
    {
        var old = Precache("kept");
        var library = new ScriptedLibrary(fault);
        mscdll.Substitute = library;

        Speech.GetAudio("Hi", Answers.Add, audio_name: "kept");

        Assert.Null(NextAnswer(Time.PhysicsStep));
        Assert.Equal(calls, library.Calls);
        Assert.Contains(Log.Lines, line => line.EndsWith(logged));
        Assert.Equal(old, File.ReadAllBytes(CacheFile("kept")));
        // A failure must also lift the refusal of further requests, and a null callback is
        // accepted.
        Assert.Equal(0, Speech.GetAudio("Again", null));
    }

    /// <summary>Gives two chunks of two bytes, unless its fault gets in the way.</summary>
    private sealed class ScriptedLibrary(string fault) : LocalSpeechLibrary
    {
        /// <summary>
        /// Shared by all instances and kept allocated, so the pointer stays valid after a call
        /// returns. It serves both as session id and as audio data.
        /// </summary>
        private static readonly nint Chunk = Marshal.StringToCoTaskMemUTF8("\u0001\u0002");
        private int polls;

        public string Calls { get; private set; } = "";

        public override int MSPLogin(string? user, string? password, string parameters) => Call("login");

        public override int MSPLogout() => Call("logout");

        public override nint QTTSSessionBegin(string parameters, out int errorCode)
        {
            errorCode = Call("begin");
            // A pointer is returned even when begin fails, so the caller has to go by the error
            // code.
            return Chunk;
        }

        public override int QTTSTextPut(string sessionId, string text, uint length, string parameters) => Call("put", length);

        public override int QTTSSessionEnd(string sessionId, string hints) => Call("end");

        public override nint QTTSAudioGet(string sessionId, out uint length, out SynthStatus status, out int errorCode)
        {
            // The first poll reports more data and the second the end; the midway fault strikes on
            // the second, when one chunk has already been taken.
            var isLast = ++polls > 1;
            length = fault == "no audio" ? 0u : 2u;
            status = isLast ? SynthStatus.MSP_TTS_FLAG_DATA_END : SynthStatus.MSP_TTS_FLAG_STILL_HAVE_DATA;
            errorCode = isLast && fault == "midway" ? 7 : 0;
            return fault == "length without data" ? 0 : Chunk;
        }

        private int Call(string name, uint? argument = null)
        {
            // Trim removes the leading space of the first entry, and a null argument adds nothing.
            // Faults that name no call, such as "midway", pass through here with 0 and act in
            // QTTSAudioGet.
            Calls = $"{Calls} {name}{argument}".Trim();
            return fault == name ? 7 : 0;
        }
    }
}
