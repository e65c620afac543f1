// Adds Lucide icons to assets/icons.txt by name:  node tools/icons/add.mjs rocket telescope
// Every shape of an icon becomes SVG path data, which the interface strokes at the size and density it needs.
import { execFileSync } from 'node:child_process';
import { existsSync, mkdirSync, readFileSync, writeFileSync } from 'node:fs';
import { homedir } from 'node:os';
import { join } from 'node:path';
import { fileURLToPath } from 'node:url';

/**
 * Names the cache folder as well as the package, so a changed version is downloaded afresh.
 */
const version = '1.62.0';
const tablePath = fileURLToPath(new URL('../../assets/icons.txt', import.meta.url));

function loadLucide() {
    const cache = join(homedir(), '.cache', `lucide-static-${version}`);
    const nodes = join(cache, 'package', 'icon-nodes.json');
    // Looks for the extracted file, not the folder, so a download that failed halfway is tried
    // again. A failing npm or tar throws, which ends the run before the table is written.
    if (!existsSync(nodes)) {
        mkdirSync(cache, { recursive: true });
        execFileSync('npm', ['pack', '--silent', `lucide-static@${version}`], { cwd: cache });
        execFileSync('tar', ['xzf', `lucide-static-${version}.tgz`, 'package/icon-nodes.json'], { cwd: cache });
    }
    return JSON.parse(readFileSync(nodes, 'utf8'));
}

const short = value => +value.toFixed(4);

/**
 * Two half arcs, because an SVG arc that ends where it starts draws nothing. A circle at 12, 12
 * with radius 10 becomes "M2 12a10 10 0 0 0 20 0a10 10 0 0 0 -20 0z".
 */
const ellipse = (cx, cy, rx, ry) =>
    `M${short(cx - rx)} ${cy}a${rx} ${ry} 0 0 0 ${2 * rx} 0a${rx} ${ry} 0 0 0 ${-2 * rx} 0z`;

/**
 * Goes clockwise from the left end of the top edge, with the straight sides shortened by both
 * corners: a side of 18 with radius 2 leaves 14. Without a radius the corners vanish.
 */
function rectangle(x, y, width, height, radius) {
    const corner = (dx, dy) => (radius ? `a${radius} ${radius} 0 0 1 ${dx * radius} ${dy * radius}` : '');
    const w = short(width - 2 * radius);
    const h = short(height - 2 * radius);
    return `M${x + radius} ${y}h${w}${corner(1, 1)}v${h}${corner(-1, 1)}h${-w}${corner(-1, -1)}v${-h}${corner(1, -1)}z`;
}

/**
 * The unary plus matters where values are added, since x + radius would join two strings.
 */
function pathOf([shape, a]) {
    switch (shape) {
        case 'path': return a.d;
        case 'line': return `M${a.x1} ${a.y1}L${a.x2} ${a.y2}`;
        // Further coordinate pairs after an M are read as lines, so the points need no L.
        case 'polyline': return `M${a.points}`;
        case 'polygon': return `M${a.points}z`;
        case 'circle': return ellipse(+a.cx, +a.cy, +a.r, +a.r);
        case 'ellipse': return ellipse(+a.cx, +a.cy, +a.rx, +a.ry);
        case 'rect': return rectangle(+(a.x ?? 0), +(a.y ?? 0), +a.width, +a.height, +(a.rx ?? a.ry ?? 0));
        default: throw new Error(`Unknown shape <${shape}>`);
    }
}

const lucide = loadLucide();
/**
 * Whole rows are compared, so adding an icon again with the same shapes changes nothing.
 */
const rows = new Set(existsSync(tablePath) ? readFileSync(tablePath, 'utf8').split('\n').filter(Boolean) : []);
for (const name of process.argv.slice(2)) {
    if (lucide[name]) {
        rows.add(`${name}: ${lucide[name].map(pathOf).join(' | ')}`);
    } else {
        const similar = Object.keys(lucide).filter(other => name.split('-').some(word => other.includes(word)));
        console.error(`No icon "${name}". Similar: ${similar.slice(0, 12).join(', ')}`);
        // Sets the code without exiting, so the other names are still added.
        process.exitCode = 1;
    }
}
writeFileSync(tablePath, [...rows].sort().join('\n') + '\n');
