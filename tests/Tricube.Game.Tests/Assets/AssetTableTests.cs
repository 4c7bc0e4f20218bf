using Tricube.Game.Assets;

namespace Tricube.Game.Tests.Assets;

/// <summary>Every id in the asset tables names an asset that is made; an id outside a table names nothing there.</summary>
public class AssetTableTests
{
    public static TheoryData<string> ImageIds => [.. AssetIds.FlagIds];

    public static TheoryData<string> ClipIds => [.. AssetIds.Clips];

    /// <summary>At the size the renderer asks for.</summary>
    [Theory]
    [MemberData(nameof(ImageIds))]
    public void Every_image_id_names_an_image_painted_at_the_size_asked(string id)
    {
        Assert.True(GameAssets.HasImage(id));
        var image = GameAssets.Image(id, 384, 256);
        Assert.Equal((384, 256, 384 * 256 * 4), (image.Width, image.Height, image.Pixels.Length));
    }

    [Theory]
    [MemberData(nameof(ClipIds))]
    public void Every_clip_id_names_a_clip_with_samples(string id)
    {
        Assert.True(GameAssets.HasClip(id));
        var clip = GameAssets.Clip(id);
        Assert.True(clip.SampleRate > 0 && clip.Samples.Length > 0, $"{clip.Samples.Length} samples at {clip.SampleRate} Hz");
    }

    [Theory]
    [InlineData("flag-en", true, false)]
    [InlineData(AssetIds.MusicClip, false, true)]
    [InlineData("Flag-en", false, false)]
    [InlineData("", false, false)]
    public void Only_the_table_that_holds_an_id_knows_it(string id, bool image, bool clip) =>
        Assert.Equal((image, clip), (GameAssets.HasImage(id), GameAssets.HasClip(id)));
}
