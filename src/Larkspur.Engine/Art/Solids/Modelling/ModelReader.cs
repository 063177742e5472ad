/*
 * Turns the written parts of a model into one group of solids and seats, in which parts that stand
 * apart keep groups of their own. ReadParts picks the parts that exist at the level, ReadPart
 * places and copies each, and ReadContent yields a shape, a nested list or another model read by a
 * new reader. Such a reader points back to its User, and that chain reveals loops.
 */
namespace Larkspur.Engine.Art.Solids.Modelling;

/// <summary>Works out the solids and seats of one model at one level. Faults name their file and line.</summary>
internal sealed record ModelReader(Model Model, int Level, ModelColors Colors, ModelReader? User)
{
    private static readonly string[] PlacingKeys =
        ["from", "until", "at", "pitch", "roll", "turn", "scale", "repeat", "around", "pair", "front", "apart", "name", "hinge"];

    private static readonly string[] ShapeKeys = [.. PlacingKeys, .. ShapeReader.Keys];
    private static readonly string[] UseKeys = [.. PlacingKeys, "use", "colors", "level"];
    private static readonly string[] GroupKeys = [.. PlacingKeys, "parts"];

    public static SolidGroup Read(Model model, int level) => new ModelReader(model, level, ColorsOf(model), User: null).Read();

    private static ModelColors ColorsOf(Model model) => new(model.Data["colors"], Models.Palette);

    private SolidGroup Read()
    {
        var group = ReadParts(Model.Data["parts"]);
        if (Model.Data["seats"] is not { } seats)
            return group;

        // A model's own seats replace those that its parts brought along, so the clearing has to
        // come before the adding.
        foreach (var piece in group.WithThoseApart())
            piece.Seats.Clear();
        group.Seats.AddRange(seats.As<ModelSeat[]>());
        return group;
    }

    private SolidGroup ReadParts(DataNode? parts)
    {
        var group = new SolidGroup();
        foreach (var part in parts?.Items ?? [])
        {
            // Both ends count: from 3 until 5 shows at levels 3, 4 and 5.
            if (Level >= part.Get("from", 1) && Level <= part.Get("until", int.MaxValue))
                group.Add(ReadPart(part));
        }
        return group;
    }

    private SolidGroup ReadPart(DataNode part)
    {
        var (group, pivot) = ReadContent(part);
        if (part["front"] is { } front)
        {
            var cover = front.Text == "near" ? UserCover.WhenNear : front.As<bool>() ? UserCover.Always : UserCover.Never;
            group = group with { Parts = group.Parts.ConvertAll(solid => solid with { Cover = cover }) };
        }
        if (part.Get("apart", false) || part["name"] is not null)
        {
            var hinge = part["hinge"] is { } point ? new Hinge(point.As<Vector3>(), Vector3.UnitX) : null;
            // The content moves into an inner group, so the outer one holds no solids itself. A
            // name alone is enough for this.
            group = new SolidGroup([], [], [group with { Name = part["name"]?.Text, Hinge = hinge }]);
        }

        // The order matters: the part is placed first, and each copying step works on what the one
        // before left, so a pair also takes in the repeated copies.
        group = group.Transformed(Placements.Own(part, pivot));
        if (part["repeat"] is { } repeat)
            group = group.Copied(Placements.Repeated(repeat));
        if (part["around"] is { } around)
            group = group.Copied(Placements.Around(around));
        return part["pair"] is { } pair ? group.Copied(Placements.Paired(pair, Model.Size / 2)) : group;
    }

    private (SolidGroup Group, Vector3 Pivot) ReadContent(DataNode part)
    {
        if (part["use"] is { } name)
        {
            part.AllowOnly(UseKeys);
            var used = Models.Get(name);
            // Checked before reading, since models that use one another in a circle could recurse
            // without end.
            if (IsReading(used))
                throw name.Error($"{name} uses itself");
            // The part's colours are tried before the used model's own. If the part writes "seat"
            // as "oak", the used model's "seat" becomes what "oak" means to this reader, not to
            // the used model.
            var colors = new ModelColors(part["colors"], ColorsOf(used), Meaning: Colors);
            return (new ModelReader(used, part.Get("level", Level), colors, this).Read(), Vector3.Zero);
        }
        if (part["parts"] is { } parts)
        {
            part.AllowOnly(GroupKeys);
            return (ReadParts(parts), Vector3.Zero);
        }

        part.AllowOnly(ShapeKeys);
        var solid = ShapeReader.Read(part, Colors, Level);
        return (new SolidGroup([new(solid, UserCover.Never)], [], []), solid.Center);
    }

    private bool IsReading(Model model) => Model == model || User?.IsReading(model) == true;
}
