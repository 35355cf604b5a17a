namespace Daywage.Desktop.Rendering;

/// <summary>The shader sources. Light is worked out per object on the CPU, which keeps them cheap enough for software GL.</summary>
internal static class Shaders
{
    public const string WorldVertex = """
        uniform mat4 toClip;
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 inUv;
        layout(location = 2) in vec4 inColor;
        layout(location = 3) in float inMode;
        out vec2 uv;
        flat out vec4 color;
        flat out float mode;
        out vec4 gradient;
        void main() {
            gl_Position = toClip * vec4(position, 1.0);
            uv = inUv;
            color = inColor;
            gradient = inColor;
            mode = inMode;
        }
        """;

    // White balance and exposure in rgb, contrast in a. Stretching a premultiplied colour about its alpha's mid grey commutes
    // with blending it over what lies below, so grading each draw gives the same picture as grading the finished one, but
    // where a layer below is stretched past black or white.
    private const string Grading = """
        uniform vec4 grade;
        vec4 graded(vec4 c) { return vec4((c.rgb * grade.rgb - 0.5 * c.a) * grade.a + 0.5 * c.a, c.a); }

        """;

    public const string SkyFragment = Grading + """
        in vec4 gradient;
        out vec4 result;
        void main() { result = graded(gradient); }
        """;

    public const string SolidFragment = Grading + """
        uniform sampler2D picture;
        in vec2 uv;
        flat in vec4 color;
        out vec4 result;
        void main() { result = graded(texture(picture, uv) * color); }
        """;

    // Drawn over the world with a multiplying blend. area: the clear middle, then 1 / the viewport's size.
    // shape: intensity, smoothness, the power that squares the ellipse off, and the aspect when it is kept round.
    public const string VignetteFragment = """
        uniform vec4 tint;
        uniform vec4 area;
        uniform vec4 shape;
        out vec4 result;
        void main() {
            vec2 away = abs(gl_FragCoord.xy * area.zw - area.xy) * shape.x;
            away.x *= shape.w;
            away = pow(clamp(away, 0.0, 1.0), vec2(shape.z));
            float clear = pow(clamp(1.0 - dot(away, away), 0.0, 1.0), shape.y);
            result = vec4(mix(tint.rgb, vec3(1.0), clear), 1.0);
        }
        """;

    // Modes: 0 a picture, 1 its silhouette, 2 a line whose uv.y runs from -1 to 1 across it.
    // window: the see-through window's middle and half size, in pixels; windowShape: its corners' radius and feather in pixels,
    // and the strength drawn within it, 1 for none (SeeThroughWindow.StrengthAt works it out the same way).
    public const string FlatFragment = Grading + """
        uniform sampler2D picture;
        uniform vec4 window;
        uniform vec4 windowShape;
        in vec2 uv;
        flat in vec4 color;
        flat in float mode;
        out vec4 result;
        float seeThrough() {
            if (windowShape.z >= 1.0) return 1.0;
            float radius = min(windowShape.x, min(window.z, window.w));
            vec2 corner = abs(gl_FragCoord.xy - window.xy) - window.zw + radius;
            float edge = length(max(corner, 0.0)) + min(max(corner.x, corner.y), 0.0) - radius;
            float t = clamp(edge / windowShape.y, 0.0, 1.0);
            return mix(windowShape.z, 1.0, t * t * (3.0 - 2.0 * t));
        }
        void main() {
            vec4 texel = texture(picture, uv);
            float line = clamp((1.0 - abs(uv.y)) / max(fwidth(uv.y), 1e-5), 0.0, 1.0);
            result = graded(color * (mode < 0.5 ? texel : vec4(mode < 1.5 ? texel.a : line))) * seeThrough();
        }
        """;

    public const string ScreenVertex = """
        uniform mat4 toClip;
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec4 inPlace;
        layout(location = 2) in vec4 inShape;
        layout(location = 3) in vec3 inStyle;
        layout(location = 4) in vec4 inColor;
        layout(location = 5) in vec4 inBorderColor;
        out vec4 place;
        flat out vec4 shape;
        flat out vec3 style;
        flat out vec4 color;
        flat out vec4 borderColor;
        void main() {
            gl_Position = toClip * vec4(position, 0.0, 1.0);
            place = inPlace;
            shape = inShape;
            style = inStyle;
            color = inColor;
            borderColor = inBorderColor;
        }
        """;

    // place: uv, pixels from the centre. shape: half size, radius, border. style: mode (2 is a box), softness, sweep.
    public const string ScreenFragment = """
        uniform sampler2D picture;
        in vec4 place;
        flat in vec4 shape;
        flat in vec3 style;
        flat in vec4 color;
        flat in vec4 borderColor;
        out vec4 result;
        void main() {
            if (style.x > 1.5) {
                vec2 corner = abs(place.zw) - shape.xy + shape.z;
                float edge = length(max(corner, 0.0)) + min(max(corner.x, corner.y), 0.0) - shape.z;
                float rim = shape.w > 0.0 ? clamp(edge + shape.w + 0.5, 0.0, 1.0) : 0.0;
                result = mix(color, borderColor, rim) * clamp(0.5 - edge / style.y, 0.0, 1.0);
            } else {
                vec4 texel = textureLod(picture, place.xy, 0.0);
                result = color * (style.x < 0.5 ? texel : vec4(texel.a));
            }
            if (abs(style.z) < 1.0) {
                float turn = fract(atan(place.z * sign(style.z), place.w) / 6.2831853);
                result *= clamp((abs(style.z) - turn) * 6.2831853 * length(place.zw) + 0.5, 0.0, 1.0);
            }
        }
        """;
}
