/*
 * Draws eight small squares on a circle at each render and picks the brightest from unscaled
 * engine time, so it keeps no state between frames.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Quorin.Engine.Hosting;

namespace Quorin.Client.UI.Kit;

/// <summary>A ring of dots whose bright dot turns with real time: the loading panel's own picture while no progress sprites exist.</summary>
public sealed class LoadingSpinner : Widget
{
    private const int Dots = 8;
    private const float TurnsPerSecond = 1.2f;

    public LoadingSpinner()
    {
        Width = 48;
        Height = 48;
    }

    public override void InternalRender(RenderContext context)
    {
        var bounds = ActualBounds;
        var centre = new Vector2(bounds.X + (bounds.Width / 2f), bounds.Y + (bounds.Height / 2f));
        // In the default 48-pixel box the radius is 24 - 5 = 19, so a square reaching 4 pixels
        // further stays inside.
        var radius = Math.Min(bounds.Width, bounds.Height) / 2f - 5f;
        var lead = (int)(EngineTime.UnscaledTime * TurnsPerSecond * Dots) % Dots;
        for (var i = 0; i < Dots; i++)
        {
            var angle = MathHelper.TwoPi * i / Dots;
            var at = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
            // Adding Dots keeps the remainder from going negative: lead 1 and i 3 give age 6, a
            // quarter of full colour.
            var age = (lead - i + Dots) % Dots;
            var color = UISkin.TitleText * (1f - (age / (float)Dots));
            context.FillRectangle(new Rectangle((int)at.X - 4, (int)at.Y - 4, 8, 8), color);
        }
    }
}
