using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Engine.Audio;
using Talvane.Engine.Content;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.PeriodicTables;
using Talvane.Shell;

namespace Talvane.Compounds;

/// <summary>
/// A formed compound's instance: the root with its presenter and audio player; child 0 the
/// ball-and-stick model, named by the compound's key, tappable; child 1 the floor it stands on,
/// which takes the compound's floor picture; child 2 the caption over the model.
/// </summary>
public static class CompoundTemplate
{
    /// <summary>The model stands just above its floor.</summary>
    static readonly Vector3 ModelOnFloor = new(0f, 0.02f, 0f);

    /// <summary>The floor is a built-in plane ten units across, made this wide.</summary>
    const float FloorWidth = 1.1f;
    const float PlaneWidth = 10f;

    /// <summary>The floor pictures are pale: a soft tint keeps them from glaring on the dark desk.</summary>
    static readonly Color FloorTint = Color.FromHex("#C3CFDCFF");

    static readonly Vector2 CaptionSize = new(520, 190);
    const float CaptionScale = 0.002f;
    const float CaptionGap = 0.4f;

    /// <param name="name">The compound's key.</param>
    /// <param name="modelPath">The resource path of its ball-and-stick file.</param>
    public static Template For(string name, string modelPath) => new(name, root => Build(root, name, modelPath));

    static void Build(SceneObject root, string name, string modelPath)
    {
        root.Tag = Tags.Compound;
        root.AddComponent<AudioSource>().PlayOnAwake = false;
        var script = root.AddComponent<CompoundScript>();
        var height = Model(root, name, modelPath);
        script.floorObj = Floor(root);
        script.infoTextBox = Caption(root, height);
    }

    /// <summary>The model, its collider fitting it; returns how high it stands.</summary>
    static float Model(SceneObject root, string name, string modelPath)
    {
        var built = BallAndStick.Build(root.Runtime, modelPath, name, root.Transform);
        var model = built.Root;
        model.Transform.LocalPosition = ModelOnFloor;
        var box = model.AddComponent<BoxCollider>();
        box.Center = built.Bounds.Center;
        box.Size = built.Bounds.Size;
        model.AddComponent<CompoundObj>();
        return ModelOnFloor.Y + built.Bounds.Max.Y;
    }

    static SceneObject Floor(SceneObject root)
    {
        var floor = Primitives.Create(root.Runtime, PrimitiveKind.Plane, "floor", root.Transform);
        floor.Transform.LocalScale = new Vector3(FloorWidth / PlaneWidth);
        // Taps on the floor go to the card beneath, not to the compound.
        floor.GetComponent<BoxCollider>()!.Enabled = false;
        floor.AddComponent<MeshColorTint>().tintColor = FloorTint;
        return floor;
    }

    static SceneObject Caption(SceneObject root, float modelHeight)
    {
        var box = TypedPanel.Build(root, "caption", new Vector3(0f, modelHeight + CaptionGap, 0f), CaptionSize, CaptionScale,
            new Vector2(0.5f, 0f), 40f, TextAlignment.MiddleCenter, bold: true, inset: 20f);
        box.AddComponent<FaceCamera>();
        return box.SceneObject;
    }
}
