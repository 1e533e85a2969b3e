using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Boosters;
using Hexpop.Game.Level.Characters;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Purchases;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Level.Session;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Level;

/// <summary>
/// The level scene: the board's containers and controllers, and the parts that stay on screen while the camera
/// scrolls (the background and the shooter stand with its slots), which ride on the camera.
/// </summary>
public static class GameScene
{
    public const string Name = "GameScene";

    // The stand waits below the screen and slides up to its place when the opening scroll is over.
    static readonly Vector3 StandHidden = new(0f, -3f, 0f);
    // High enough that the booster row and the buckets' points fit below the stand's sides.
    static readonly Vector3 LauncherOffset = new(0f, -3.5f, 0f);

    /// <summary>Builds the scene of the level the scene change asked for.</summary>
    public static void Build(Node root)
    {
        var scenes = SceneManager.Instance;
        var level = scenes.LevelToOpen;
        // The last level from here on: the level music and, once the level is over, the map read it.
        PlayHistory.Current.Level = level;
        var run = new LevelRun(PlayHistory.Current, scenes.LevelFiles) { Level = level };
        var loop = EngineLoop.Current;
        var camera = loop.Camera;
        camera.Position = new Vector3(0f, CameraFollow.TopY, 0f);

        var boardNode = root.AddChild("Board");
        var model = new LevelModel(level, new BubbleKinds(GameData.Instance.Bubbles), run);
        LevelSounds.Attach(model);
        var board = new Board(model)
        {
            Pictures = BubblePictures.Load(loop.Resources),
        };
        board.CellLayer = boardNode.AddChild("-Box");
        board.BubbleLayer = boardNode.AddChild("-Ball");
        board.FlyingPieceLayer = boardNode.AddChild("-BallFly");
        board.FallLayer = boardNode.AddChild("-Fall");
        board.PopLayer = boardNode.AddChild("-Remove");
        board.LineParent = boardNode.AddChild("LineParent");

        var rig = camera.Node.AddChild("LevelRig");
        AddBackground(rig);
        var launcher = rig.AddChild("Launcher");
        launcher.LocalPosition = LauncherOffset;
        BuildStand(launcher, board);

        board.Resolver = boardNode.AddBehaviour(new ShotResolver(board));
        board.Follow = boardNode.AddBehaviour(new CameraFollow(board));
        boardNode.AddBehaviour(board);
        root.AddBehaviour(new GameSceneCameraRig(rig));
        LauncherFigures.Build(board.ShooterStand ?? launcher, board);
        AudioServices.StartLevelMusic();
        var boosters = BoosterBar.Build(root, board);
        root.AddChild("LevelPurchases").AddBehaviour(new LevelPurchases(board, boosters));
        var winBoard = LevelLoopParts.AddTo(root, board);
        LevelSession.Build(root, rig, board).WinHandedOver += winBoard.Rise;
    }

    /// <summary>The board of the level scene on screen; null in any other scene.</summary>
    public static Board? CurrentBoard() => EngineLoop.Current.Scenes.ActiveRoot?.Find("Board")?.GetBehaviour<Board>();

    static void AddBackground(Node rig)
    {
        var bg = rig.AddChild("GameBG");
        bg.LocalPosition = new Vector3(0f, 0f, 100f);
        bg.AddBehaviour(new Sprite { Picture = "Img/bg/Island_bg", Size = new Vector2(10f, 12.8f), SortOrder = -100 });
    }

    static void BuildStand(Node launcher, Board board)
    {
        var stand = launcher.AddChild("moveObj");
        stand.LocalPosition = StandHidden;
        var picture = stand.AddChild("stand");
        picture.LocalPosition = new Vector3(0f, -0.35f, 5f);
        picture.AddBehaviour(new Sprite { Picture = "Img/shooter/stand", Size = new Vector2(2f, 1.5f) });

        var glow = stand.AddChild("Par_emitter_light");
        glow.LocalPosition = new Vector3(0f, 0f, 4f);
        glow.AddBehaviour(new Sprite { Picture = BubblePictures.MagicGlow, Size = new Vector2(1.2f, 1.2f), Tint = new Rgba(1f, 1f, 1f, 0.6f) });
        glow.ActiveSelf = false;

        Vector3[] slotPositions = [new(0f, 0f, 0f), new(-1.3f, -0.45f, 0f), new(-2.05f, -0.6f, 0f)];
        for (var n = 0; n < slotPositions.Length; n++)
        {
            var marker = stand.AddChild("ready" + (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            marker.LocalPosition = slotPositions[n];
            board.Queue.Slots[n] = marker;
        }
        board.ShooterLayer = stand.AddChild("-ReadyBubble");
        board.ShooterStand = stand;
        board.StandGlow = glow;
    }
}
