using Tumbleroo.Content.Scenes;

namespace Tumbleroo.Content.UI;

/// <summary>The game's logotype as a UI element: letters sized to the element's height, centred in it.</summary>
public sealed class LogoGraphic : Graphic
{
    public LogoGraphic() => raycastTarget = false;

    protected override void Draw(in UIDrawContext ctx)
    {
        var centre = Vector2.Transform(ctx.rect.center, ctx.matrix);
        TitleArt.DrawTitle(ctx.graphics, centre, ctx.rect.height * 0.78f * ctx.pixelScale);
    }
}
