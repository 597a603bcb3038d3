/*
 * Steps the configuration loader frame by frame in a headless scene and checks the progress it
 * reports, the tables and cached packages it leaves behind, and the failure box. Some tests add a
 * bare loader with recording callbacks; others instantiate the loading window, which makes its own
 * loader and shows the progress. The loader fills static tables, so the class belongs to the
 * static-state collection and the scene is disposed after each test.
 */
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Graphics;
using Quorin.Engine.Platform;
using Quorin.Engine.Scene;
using Xunit;

namespace Quorin.Tests.Startup.Loading;

/// <summary>The configuration loader's steps over the sample content as the content builder packs it.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class LoadConfigTests : IDisposable
{
    /// <summary>The percent of every report, in the order of the loading table.</summary>
    public static readonly int[] ProgressTable =
    [
        0, 1, 2, 3, 4, 5, 6, 10, 12, 16, 18, 20, 23, 24, 25, 30, 31, 32, 33, 35, 36, 37, 38, 39, 40, 41, 42,
        45, 50, 90, 94, 95, 96, 97, 98, 99, 100, 100,
    ];

    private readonly ConfigLoadingScene _scene = new();
    /// <summary>
    /// The frame is kept with each report so that the one-step-a-frame rule can be checked
    /// afterwards.
    /// </summary>
    private readonly List<(int Frame, int Percent, string Message)> _reports = new();
    private readonly List<int> _finishes = new();

    public void Dispose()
    {
        // GameInfo is static and set by the sample content test; clearing it keeps that version
        // out of later tests.
        MainGame.GameInfo = null;
        _scene.Dispose();
    }

    [Fact]
    public void The_progress_follows_the_loading_table_one_step_a_frame()
    {
        var loader = AddRecordedLoader();

        _scene.StepUntil(() => loader.IsDestroyed);

        Assert.Equal(ProgressTable, _reports.Select(report => report.Percent));
        // The table ends in two reports of 100. The first still carries the reading message, and
        // only the second carries the finished one.
        Assert.All(_reports.SkipLast(1), report => Assert.Equal(LoadConfig.ReadingMessage, report.Message));
        Assert.Equal(LoadConfig.FinishedMessage, _reports[^1].Message);
        // No two reports share a frame: if two fell in frame 7, the distinct count would be one
        // short. The next check adds that the frames only go forward.
        Assert.Equal(_reports.Count, _reports.Select(report => report.Frame).Distinct().Count());
        Assert.Equal(_reports.Select(report => report.Frame).Order(), _reports.Select(report => report.Frame));

        // The loader is done once: its finish comes just before the last report, in the same frame.
        Assert.Equal([_reports[^1].Frame], _finishes);
        Assert.Null(loader.GameConfigAssetBundle);
        Assert.Empty(_scene.Problems);
    }

    [Fact]
    public void The_sample_content_loads_through_the_built_package_without_a_logged_problem()
    {
        // The two parts are joined with a dot, giving the "3.17" expected in the version text
        // below.
        MainGame.GameInfo = new GameInfo { Version = "3", ResourceVersion = "17" };
        var window = (UILoadingGame)UIPrefabRegistry.Find(UILoadingGame.TemplatePath)!.Instantiate(_scene.Scene);
        var nextSteps = 0;
        window.NextStep = () => nextSteps++;

        _scene.StepUntil(() => nextSteps > 0);
        // Runs on for two more seconds, so that a second NextStep call or a late logged problem
        // would be caught by the checks below.
        _scene.Kit.StepSeconds(2);

        Assert.Empty(_scene.Problems);
        Assert.Equal(1, nextSteps);
        Assert.Equal("3.17", window.UIText_VersionText.Text);
        Assert.Equal("100%", window.UIText_LoadingPercent.Text);
        Assert.Equal(LoadConfig.FinishedMessage, window.UIText_LoadingText.Text);
        Assert.Equal(1f, window.UISlider_LoadingProgressBar.Value);
        Assert.Null(_scene.Scene.Find(LoadConfig.ObjectName));

        // Tables of every family are filled.
        Assert.Equal(2, Loader.Maps.Count);
        // Lower bounds leave room for more sample monsters and items, while the exact counts
        // around them must be changed along with the content.
        Assert.True(Loader.ListMonsters.Count >= 12);
        Assert.True(Loader.Items.Count > 80);
        Assert.Equal(3, Loader.Factions.Count);
        Assert.NotEmpty(Loader.Skills);
        Assert.NotEmpty(Loader.Tasks);
        Assert.NotEmpty(Loader.ListPets);
        Assert.NotEmpty(Loader.FloorMeridianConfigs);
        Assert.NotEmpty(Loader.LifeSkills.TotalRecipe);
        Assert.NotEmpty(MonsterAnimationManager.Sounds);
        Assert.NotEmpty(BulletAnimationManager.Sounds);
        // The keys are sorted first, so only their values matter here. The element check below
        // leaves them unsorted because there the order itself is under test.
        Assert.Equal([-1, 12, 16], Loader.WeaponEnhanceConfigXMLs.Keys.Order());
        Assert.Equal("Resources/Sound/CharacterActionSetSound.respak", Loader.CharacterActionSetSoundBundleDir);

        // The element pictures, in the order of "Element.xml".
        Assert.Equal([Elemental.METAL, Elemental.WOOD, Elemental.EARTH, Elemental.WATER, Elemental.FIRE], Loader.Elements.Keys);
        Assert.All(Loader.Elements.Values, element =>
        {
            Assert.Equal((16, 24, 48), (element.SmallSprite!.Width, element.NormalSprite!.Width, element.BigSprite!.Width));
        });
        Assert.Equal("Hỏa", Loader.Elements[Elemental.FIRE].Name);

        // The packages the tables name stay in the asset cache, kept permanently, with the ground pictures.
        string[] packages =
        [
            LoadConfig.SkillCastSoundPackage, LoadConfig.MapSpritePackage, Loader.CharacterActionSetSoundBundleDir,
            Loader.MonsterActionSetSoundBundleDir, Loader.BulletActionSetXML.SoundBundleDir,
        ];
        Assert.All(packages, name => Assert.Equal(QNResourceCacheType.CachedPermenently, _scene.Cache.Cache_AssetBundles[name].CacheType));
        Assert.Equal(2, _scene.Cache.Cache_AssetBundles[LoadConfig.SkillCastSoundPackage].ReferenceCount);
        Assert.True(_scene.Cache.GetTotalSubAssets(LoadConfig.MapSpritePackage, LoadConfig.MapSpriteAsset) > 80);
        Assert.NotNull(_scene.Cache.GetSubAsset<Sprite>(LoadConfig.MapSpritePackage, LoadConfig.MapSpriteAsset, "item_2101"));
    }

    [Fact]
    public void A_package_that_opens_late_holds_the_window_at_1_percent()
    {
        var window = (UILoadingGame)UIPrefabRegistry.Find(UILoadingGame.TemplatePath)!.Instantiate(_scene.Scene);
        _scene.Kit.Step();

        // The window made its loader in this frame; the loader starts in the next one, so its worker can still be swapped.
        var pending = new List<Action>();
        // The replacement worker only stores the work, so the package stays unopened until the
        // test runs the stored action itself.
        window.LoadConfig!.RunOffMainThread = pending.Add;
        _scene.Kit.Step(30);

        Assert.Equal("1%", window.UIText_LoadingPercent.Text);
        Assert.Equal(0.01f, window.UISlider_LoadingProgressBar.Value);
        // Thirty frames of waiting must leave a single piece of work queued: the loader waits for
        // the first request and does not ask again.
        Assert.Single(pending);

        // Finishes the file work by hand; a few frames later the loader has noticed the result and
        // moved on to its next step.
        pending[0]();
        _scene.Kit.Step(3);

        Assert.Equal("2%", window.UIText_LoadingPercent.Text);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("not a package")]
    [InlineData("not enciphered with our key")]
    public void A_configuration_package_that_cannot_be_opened_shows_the_box_and_OK_quits(string fault)
    {
        using var content = new Quorin.Tests.Engine.Platform.TempFolder();
        var package = Path.Combine(content.Path, "Data", LoadConfig.ConfigPackageName);
        Directory.CreateDirectory(Path.GetDirectoryName(package)!);
        // "missing" has no case here: the folder exists but no package is written into it.
        switch (fault)
        {
            case "not a package":
                File.WriteAllBytes(package, [1, 2, 3, 4, 5, 6, 7, 8]);
                break;
            case "not enciphered with our key":
                File.WriteAllText(package, Convert.ToBase64String(new byte[400]));
                break;
        }

        // Points the cache at this test's folder in place of the built content. This must come
        // before the loader is added and stepped.
        _scene.Cache.Paths = new ResourcePaths(content.File("data"), content.Path);
        var loader = AddRecordedLoader();
        _scene.Kit.Step(20);

        Assert.True(loader.Failed);
        // Loading stops at the step that opens the package, so no percent after 1 is reported in
        // the twenty frames.
        Assert.Equal([0, 1], _reports.Select(report => report.Percent));
        var box = loader.FailureBox!;
        Assert.Equal(LoadConfig.LoadFailedTitle, box.Title);
        Assert.Equal(LoadConfig.LoadFailedMessage, box.Content);
        Assert.True(box.ShowButtonOK);
        Assert.False(box.ShowButtonCancel);
        Assert.Contains(_scene.Problems, line => line.StartsWith("Load Bundle -> Config.respak faild -> ", StringComparison.Ordinal));
        // The failure alone must not quit; the request comes only once OK is pressed.
        Assert.False(AppLifetime.QuitRequested);

        box.PressOK();

        Assert.True(AppLifetime.QuitRequested);
    }

    [Fact]
    public void A_step_that_throws_ends_the_loading_with_the_failure_box()
    {
        var loader = AddRecordedLoader();
        // Replaces the recording callback before the first frame is stepped. The report is added
        // before the throw, so 30 is still recorded; the frame is given as 0 because this test
        // does not look at it.
        loader.OnProgressBarReport = (percent, message) =>
        {
            _reports.Add((0, percent, message));
            if (percent == 30)
            {
                throw new InvalidOperationException("the window is gone");
            }
        };

        // The full table has 38 reports at one a frame, so within 80 frames a loader that carried
        // on after the exception would have reported past 30 and called its finish.
        _scene.Kit.Step(80);

        Assert.Equal(30, _reports[^1].Percent);
        Assert.True(loader.Failed);
        Assert.NotNull(loader.FailureBox);
        Assert.Empty(_finishes);
    }

    /// <summary>
    /// Both callbacks read the frame counter when they are called, which lets a finish be matched
    /// to the report made in the same frame.
    /// </summary>
    private LoadConfig AddRecordedLoader() =>
        _scene.AddLoader((percent, message) => _reports.Add((_scene.Scene.Clock.FrameCount, percent, message)), () => _finishes.Add(_scene.Scene.Clock.FrameCount));
}
