namespace Cratewing.Sound.Synth;

/// <summary>A value drawn as straight lines between (time, value) points; it holds its end values outside them.</summary>
internal sealed class Contour(params (double Time, double Value)[] points)
{
    private readonly (double Time, double Value)[] _points = points;

    public double At(double t)
    {
        if (t <= _points[0].Time)
            return _points[0].Value;
        for (var i = 1; i < _points.Length; i++)
        {
            var (t1, v1) = _points[i];
            if (t < t1)
            {
                var (t0, v0) = _points[i - 1];
                return v0 + (v1 - v0) * (t - t0) / (t1 - t0);
            }
        }
        return _points[^1].Value;
    }
}
