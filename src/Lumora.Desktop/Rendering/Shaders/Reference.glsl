// One light on an ordinary material, for the frame that the game's frames are measured against. Raylib finds its
// inputs by these names.

VARYING vec3 point;
VARYING vec3 normal;
VARYING vec2 uv;
VARYING vec4 color;

#ifdef VERTEX
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec2 vertexTexCoord;
in vec4 vertexColor;

uniform mat4 mvp, matModel, matNormal;

void main()
{
    point = vec3(matModel * vec4(vertexPosition, 1.0));
    normal = normalize(mat3(matNormal) * vertexNormal);
    uv = vertexTexCoord;
    color = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
#else
uniform sampler2D texture0;
uniform vec4 colDiffuse;

out vec4 pixel;

void main()
{
    vec4 paint = texture(texture0, uv) * colDiffuse * color;
    float facing = max(dot(normalize(normal), normalize(vec3(30.0, 50.0, 20.0) - point)), 0.0);
    pixel = vec4(paint.rgb * (0.4 + 0.6 * facing), paint.a);
}
#endif
