using System.Reflection;
using Overvault.Character;
using Overvault.Content.Motion;
using Overvault.Data;
using Overvault.Desktop.Interface;
using Overvault.Engine.Input;
using Overvault.Game.Ads;
using Overvault.Game.Boot;
using Overvault.Game.Menus;
using Overvault.Samples;

namespace Overvault.Desktop;

/// <summary>
/// The settings files and fonts that come with the program, and the check of them all at the start: a mistake in one that
/// only a level reads would otherwise stop the game halfway, after the menus.
/// </summary>
public static class ShippedAssets
{
    /// <summary>Each file below the settings folder, without its extension, and the type that it is read as.</summary>
    public static IReadOnlyDictionary<string, Type> Types { get; } =
        new Dictionary<string, Type>
        {
            ["character/FullSpeed"] = typeof(KeshInputProfile),
            ["character/WalkOrRun"] = typeof(KeshInputProfile),
            ["character/RunnerActionSet"] = typeof(InputActionSet),
            ["character/RunnerActions"] = typeof(OstelInputScheme_InputSystem),
            ["character/RunnerCharacter"] = typeof(OstelCharacterBaseConfig),
            ["character/RunnerKeys"] = typeof(OstelInputScheme_InputManager),
            ["game/Advertising"] = typeof(AdSettings),
            ["game/Release"] = typeof(ReleaseSettings),
            ["game/Rewards"] = typeof(RewardSettings),
            ["moves/RunnerJumps"] = typeof(OstelJumpSettings),
            ["moves/RunnerParkour"] = typeof(OstelParkourSettings),
            ["moves/Jump"] = typeof(KeshEventDefinition),
            ["moves/Landing"] = typeof(KeshEventDefinition),
            ["moves/LandingHeavy"] = typeof(KeshEventDefinition),
            ["moves/LandingRoll"] = typeof(KeshEventDefinition),
            ["moves/LowVaultRunning"] = typeof(OstelKeshEventDef),
            ["moves/LowVaultStanding"] = typeof(OstelKeshEventDef),
            ["moves/LowMantleRunning"] = typeof(OstelKeshEventDef),
            ["moves/LowMantleStanding"] = typeof(OstelKeshEventDef),
            ["moves/FenceClearRunning"] = typeof(OstelKeshEventDef),
            ["moves/FenceClearStanding"] = typeof(OstelKeshEventDef),
            ["moves/MantleRunning"] = typeof(OstelKeshEventDef),
            ["moves/MantleStanding"] = typeof(OstelKeshEventDef),
            ["moves/HighFenceClearRunning"] = typeof(OstelKeshEventDef),
            ["moves/HighFenceClearStanding"] = typeof(OstelKeshEventDef),
            ["moves/HighMantleRunning"] = typeof(OstelKeshEventDef),
            ["moves/HighMantleStanding"] = typeof(OstelKeshEventDef),
            ["samples/DemoDance"] = typeof(KeshEventDefinition),
            ["samples/DemoJump"] = typeof(KeshEventDefinition),
            ["samples/DemoSlide"] = typeof(KeshEventDefinition),
            ["samples/DemoGeneralInput"] = typeof(KeshInputProfile),
            ["samples/DemoSprintInput"] = typeof(KeshInputProfile),
            ["samples/DemoStrafeInput"] = typeof(KeshInputProfile),
            ["samples/DemoNormalWarp"] = typeof(WarpModule),
            ["samples/DemoStrafeWarp"] = typeof(WarpModule),
            ["samples/DemoStepOff"] = typeof(VaultDefinition),
            ["samples/DemoStepOver"] = typeof(VaultDefinition),
            ["samples/DemoStepUp"] = typeof(VaultDefinition),
            ["samples/DemoVaultDetection"] = typeof(VaultDetectionConfig),
        };

    /// <summary>
    /// Reads every settings file as the scenes do, with the same rules and the same motion behind it, and every font as
    /// the interface does. The motion's database stands in as its outline, which names its events, for building it would
    /// hold up the start by seconds.
    /// </summary>
    /// <exception cref="AssetException">A file is missing or damaged; the message names it.</exception>
    public static void Check(string folder)
    {
        foreach (string face in FontFile.Faces)
            FontFile.Read(face);
        if (!Directory.Exists(folder))
            throw new AssetException($"{folder}: the folder of settings is missing");

        var library = new AssetLibrary(folder);
        library.Add(RunnerDatabase.Outline());
        library.WithRunnerMotion();
        var get = typeof(AssetLibrary).GetMethod(nameof(AssetLibrary.Get))!;
        foreach (var (file, type) in Types)
        {
            string path = Path.Combine(folder, file + ".json");
            if (!Path.Exists(path))
                throw new AssetException($"{path}: there is no such file");
            try
            {
                get.MakeGenericMethod(type).Invoke(library, [Path.GetFileName(file)]);
            }
            catch (TargetInvocationException exception) when (exception.InnerException is AssetException refusal)
            {
                throw refusal;
            }
        }
    }
}
