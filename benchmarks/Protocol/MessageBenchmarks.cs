/*
 * Compares the project's message code with Google.Protobuf on one small and one large message. The
 * constructor encodes both, decodes the peer's objects from those bytes and checks that the peer
 * writes the same bytes again, so each pair of benchmarks works on equal data. The four
 * categories, encode and decode for each size, are separate groups with the peer as baseline. The
 * messages and byte arrays are shared by the benchmarks and must stay unchanged after
 * construction.
 */
using BenchmarkDotNet.Configs;
using Google.Protobuf;
using pb;

namespace Corvane.Benchmarks;

/// <summary>A login request and a page of 100 store records, beside the code that protoc generates for Google.Protobuf.</summary>
[CategoriesColumn, GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class MessageBenchmarks
{
    private readonly C2L_ReqLogin small = new()
    {
        AppVer = 10203,
        OSType = 1,
        OSVer = "Android 14",
        DevName = "Phone 8",
        LoginAccount = "ada@example.org",
        Token = "0f8fad5bd9cb469fa16570867728950e",
        ClientType = LoginClientType.LCT_Editor,
    };

    private readonly F2C_Resp_GetResourceList large = new() { listType = FileListType.Free, pageIndex = 3, pageCnt = 40 };
    private readonly byte[] smallBytes;
    private readonly byte[] largeBytes;
    private readonly Peer.C2L_ReqLogin peerSmall;
    private readonly Peer.F2C_Resp_GetResourceList peerLarge;

    /// <summary>
    /// The order matters: the list is filled before it is encoded, and the peer's objects are
    /// decoded from the resulting arrays.
    /// </summary>
    public MessageBenchmarks()
    {
        large.resInfos.AddRange(Enumerable.Range(1, 100).Select(Resource));
        (smallBytes, largeBytes) = (small.Encode(), large.Encode());
        (peerSmall, peerLarge) = (PeerDecodeSmall(), PeerDecodeLarge());
        // Compares byte for byte, so a schema that has drifted apart stops the run instead of
        // giving timings for different work.
        if (!PeerEncodeSmall().SequenceEqual(smallBytes) || !PeerEncodeLarge().SequenceEqual(largeBytes))
            throw new InvalidOperationException("peer.proto no longer agrees with the catalogue.");
    }

    [Benchmark(Baseline = true), BenchmarkCategory("encode small")]
    public byte[] PeerEncodeSmall() => peerSmall.ToByteArray();

    [Benchmark, BenchmarkCategory("encode small")]
    public byte[] EncodeSmall() => small.Encode();

    /// <summary>
    /// Returns the decoded message, as the other benchmarks return theirs, so that the work cannot
    /// be optimised away.
    /// </summary>
    [Benchmark(Baseline = true), BenchmarkCategory("decode small")]
    public Peer.C2L_ReqLogin PeerDecodeSmall() => Peer.C2L_ReqLogin.Parser.ParseFrom(smallBytes);

    [Benchmark, BenchmarkCategory("decode small")]
    public C2L_ReqLogin DecodeSmall() => C2L_ReqLogin.Decode(smallBytes);

    [Benchmark(Baseline = true), BenchmarkCategory("encode large")]
    public byte[] PeerEncodeLarge() => peerLarge.ToByteArray();

    [Benchmark, BenchmarkCategory("encode large")]
    public byte[] EncodeLarge() => large.Encode();

    [Benchmark(Baseline = true), BenchmarkCategory("decode large")]
    public Peer.F2C_Resp_GetResourceList PeerDecodeLarge() => Peer.F2C_Resp_GetResourceList.Parser.ParseFrom(largeBytes);

    [Benchmark, BenchmarkCategory("decode large")]
    public F2C_Resp_GetResourceList DecodeLarge() => F2C_Resp_GetResourceList.Decode(largeBytes);

    /// <summary>
    /// Builds a record whose numbers and names vary with i: record 3 has 51 fans, 9 sales and a
    /// resGuid ending in 003. The ids start near the top of the signed 64-bit range, about 9.22e18,
    /// and the four Chinese characters take three bytes each in UTF-8, so wide numbers and text
    /// beyond ASCII are covered too.
    /// </summary>
    private static ResourceInfo Resource(int i) => new()
    {
        resGuid = 7_300_000_000_000_000_000 + i,
        resourceName = $"木头小屋 {i}",
        thumbName = $"thumbs/{i:x32}.png",
        fans = 17 * i,
        stars = 4,
        state = FileStatus.Publish,
        restype = ResourceType.Model,
        price = 250,
        author = $"builder{i}",
        timestamp = 1_700_000_000 + i,
        resContext = "A small wooden house with a porch, two windows and a door that opens.",
        canDiscuss = true,
        goodsId = 900_000 + i,
        FileName = $"models/{i:x32}.ab",
        sales = 3 * i,
        giveLikeCount = i,
        storeGuid = 5_100_000_000 + i,
        priceType = EnumCurrencyType.ET_Currency_Gold,
        checkState = CheckResState.CRS_OK,
    };
}
