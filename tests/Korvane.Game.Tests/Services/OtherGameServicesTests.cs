/*
 * Puts two implementations of GameServiceInterface through the same saving and failing. Start
 * creates one and waits until it is signed in, which has to come before Open or Save. Those two
 * turn callbacks into return values by running the game until the answer arrives.
 */
using Korvane.Game.Profile;
using Korvane.Game.Services;
using Korvane.Platform.Services;
using Korvane.Platform.Storage;
using Korvane.Testing;

namespace Korvane.Game.Tests.Services;

/// <summary>The two implementations that keep one saved game and have no chooser.</summary>
public sealed class OtherGameServicesTests : GameTest
{
    public static TheoryData<Type> Implementations => [typeof(GameServicesGameCenter), typeof(GameServicesStandalone)];

    [Theory]
    [MemberData(nameof(Implementations))]
    public void ASaveIsReadInTheNextRun(Type implementation)
    {
        var services = Start(implementation);
        // With nothing saved yet, the summary is three dashes and the status is still success.
        Assert.Equal("-|-|- success", Open(services));
        var record = PlayerData.SerializableDictionary.GetBytes("ynsg98@a,b%s;24fvcs1@today%s;");
        Assert.True(Save(services, record));

        // A new run and a new instance, so the record has to come from storage and not from
        // memory.
        Game.Restart();
        services = Start(implementation);

        Assert.Equal("|2|today success", Open(services));
        services.LoadGameData(data => Assert.Equal(record, data));
    }

    [Theory]
    [MemberData(nameof(Implementations))]
    public void FailuresAreNotReportedAsSuccess(Type implementation)
    {
        var services = Start(implementation);
        // Both a preference and a file are damaged, so one test body serves either implementation.
        Preferences.SetString("123SaveGameData", "not Base64!");
        DataFiles.Write(DataFiles.PathOf(LocalSavedGames.Folder, "myCloudFile00.json"), [1, 2, 3]);
        Assert.Equal(" error", Open(services));

        // With a file where the folder was, nothing can be written below that path. It is deleted
        // at the end to free the path again.
        Directory.Delete(Game.DataFolder, recursive: true);
        File.WriteAllText(Game.DataFolder, "A file where the folder should be.");
        Assert.False(Save(services, [1, 2]));
        File.Delete(Game.DataFolder);
    }

    private GameServiceInterface Start(Type implementation)
    {
        var services = Assert.IsAssignableFrom<GameServiceInterface>(Activator.CreateInstance(implementation));
        services.Initialize();
        Game.RunUntil(services.IsAuthenticated);
        return services;
    }

    /// <summary>
    /// Joins the summary and the status into one text. A null summary counts as empty, so a failure
    /// reads " error" with its leading space.
    /// </summary>
    private string? Open(GameServiceInterface services)
    {
        string? answer = null;
        services.ShowSaveGameUI((summary, status) => answer = $"{string.Join('|', summary ?? [])} {status}");
        Game.RunUntil(() => answer is not null);
        return answer;
    }

    /// <summary>
    /// Null means that no answer has come yet, which keeps a reported failure (false) apart from
    /// waiting.
    /// </summary>
    private bool? Save(GameServiceInterface services, byte[] data)
    {
        bool? saved = null;
        services.SaveGame(data, "", null, outcome => saved = outcome);
        Game.RunUntil(() => saved is not null);
        return saved;
    }
}
