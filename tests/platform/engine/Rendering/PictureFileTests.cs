/*
 * Feeds a texture small files whose headers claim too much or whose data is missing, and one
 * picture of the greatest allowed width. A side may have 16384 pixels and a picture 8192 * 8192 in
 * all, so the forged sizes sit just past one limit or far past the second. A refused file must
 * leave the texture as it was.
 */
namespace Corvane.Engine.Tests;

public sealed class PictureFileTests : EngineTest
{
    public static TheoryData<string, byte[], string> Forgeries => new()
    {
        { "a PNG that claims a gigabyte", ForgedPictures.Png(16384, 16384), "is 16384 by 16384 pixels" },
        { "a JPEG that claims a gigabyte", ForgedPictures.Jpeg(16384, 16384), "is 16384 by 16384 pixels" },
        { "a PNG one pixel too wide", ForgedPictures.Png(16385, 1), "is 16385 by 1 pixels" },
        { "a PNG one row past the pixels allowed", ForgedPictures.Png(8192, 8193), "is 8192 by 8193 pixels" },
        { "a PNG that ends early", ForgedPictures.Png(64, 64), "damaged or ends early" },
        { "no picture at all", "GIF? no."u8.ToArray(), "no PNG or JPEG image" },
    };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public void A_picture_that_claims_more_than_it_may_have_is_refused_by_its_header(string forgery, byte[] file, string error)
    {
        var texture = Texture.Filled(3, 2, Color.White);
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        var refusal = Assert.Throws<InvalidDataException>(() => texture.Load(file));

        // At four bytes a pixel, 16384 by 16384 would take 1 GiB. Staying under 1 MiB shows that
        // the refusal comes before any managed pixel buffer is made.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - allocated < 1 << 20, forgery);
        Assert.Contains(error, refusal.Message);
        // LoadImage reports the same failure by its result where Load throws.
        Assert.False(texture.LoadImage(file));
        Assert.Equal((3, 2, Color.White), (texture.Width, texture.Height, texture.GetPixel(2, 1)));
    }

    [Fact]
    public void A_strip_as_wide_as_a_texture_may_be_loads()
    {
        var texture = new Texture(1, 1);

        texture.Load(Texture.Filled(16384, 1, Color.Black).EncodePng());

        Assert.Equal((16384, 1), (texture.Width, texture.Height));
    }
}
