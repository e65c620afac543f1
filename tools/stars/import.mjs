// Writes art/sky/stars.csv and constellations.csv from the sources credited in THIRD-PARTY.md.
//     node tools/stars/import.mjs <d3-celestial's data folder> <sefstars.txt>
import { readFileSync, writeFileSync } from 'node:fs';

const FAINTEST = 6.6;
const [dataFolder, parallaxFile] = process.argv.slice(2);
const read = name => JSON.parse(readFileSync(`${dataFolder}/${name}.json`));
const write = (name, rows) =>
    writeFileSync(new URL(`../../art/sky/${name}.csv`, import.meta.url), rows.map(row => row.join(',') + '\n').join(''));
const sexagesimal = ([whole, minutes, seconds]) =>
    (whole.includes('-') ? -1 : 1) * (Math.abs(whole) + minutes / 60 + seconds / 3600);

// Places for the epoch J2000; proper motions in milliarcseconds a year (in right ascension times the cosine of the
// declination), radial velocities in kilometres a second, parallaxes in milliarcseconds.
const measured = readFileSync(parallaxFile, 'latin1').split('\n')
    .map(line => line.split(','))
    .filter(fields => !fields[0].startsWith('#') && fields.length > 13 && ['ICRS', '2000'].includes(fields[2].trim()))
    .map(fields => ({
        ra: 15 * sexagesimal(fields.slice(3, 6)), dec: sexagesimal(fields.slice(6, 9)),
        pmRa: +fields[9], pmDec: +fields[10], velocity: +fields[11], parallax: +fields[12], mag: +fields[13],
    }));

// The same star lies within a minute of arc, and has about the same brightness.
const measuredAt = (ra, dec, mag) => measured.find(star =>
    Math.hypot((star.ra - ra) * Math.cos(dec * Math.PI / 180), star.dec - dec) < 1 / 60 && Math.abs(star.mag - mag) < 1.5);
const parallaxAt = (ra, dec, mag) => measured.find(star =>
    star.parallax > 0 && Math.hypot((star.ra - ra) * Math.cos(dec * Math.PI / 180), star.dec - dec) < 1 / 60
    && Math.abs(star.mag - mag) < 1.5)?.parallax;
// A star that the list gives no motion stays where it is; a radial velocity needs a distance to mean anything.
const motionAt = (ra, dec, mag) => {
    const star = measuredAt(ra, dec, mag);
    if (!star || (star.pmRa === 0 && star.pmDec === 0))
        return ['', '', ''];
    return [star.pmRa, star.pmDec, star.parallax > 0 ? star.velocity : ''];
};

// Where a source is wrong for a star, by the star's name.
const corrected = {
    // Hipparcos's V; the source has an older figure.
    Canopus: { mag: -0.74 },
    // 802 pc (Schiller & Przybilla 2008); a parallax of about 2 mas is not to be trusted for a star this bright.
    Deneb: { parallax: 1.25 },
};
// Names as the IAU's Working Group on Star Names spells them; Atik is ο Persei, which the source also names, not ζ.
const spelled = { Shedar: 'Schedar' };
const misnamed = { Atik: 'ζ' };
// A name that the source puts on the fainter star of a pair, moved to the brighter, by the brighter's magnitude.
const renamed = { "Bessel's Star": 5.2 };

const names = read('starnames');
const stars = read('stars.8').features
    .filter(star => star.properties.mag <= FAINTEST)
    .sort((a, b) => a.properties.mag - b.properties.mag || a.id - b.id)
    .map(({ id, properties: { mag, bv }, geometry: { coordinates: [longitude, dec] } }) => {
        const ra = (longitude + 360) % 360;
        const { name: given, bayer, c } = names[id]?.name ? names[id] : {};
        const name = given in misnamed && misnamed[given] === bayer ? '' : spelled[given] ?? given;
        return [
            ra.toFixed(4), dec, corrected[name]?.mag ?? mag, bv, corrected[name]?.parallax ?? parallaxAt(ra, dec, mag),
            name, bayer, c, ...motionAt(ra, dec, mag),
        ];
    });
for (const [name, mag] of Object.entries(renamed)) {
    const from = stars.find(star => star[5] === name);
    const to = stars.find(star => star[2] === mag && star[5] === undefined && Math.abs(star[0] - from[0]) < 0.1);
    [to[5], to[6], to[7], from[5], from[6], from[7]] = [from[5], from[6], from[7], undefined, undefined, undefined];
}

write('stars', [[
    'right ascension', 'declination', 'magnitude', 'B-V', 'parallax', 'name', 'letter', 'constellation',
    'proper motion in right ascension', 'proper motion in declination', 'radial velocity',
], ...stars]);

const mended = { Ser: ['Serpens', 'Serpentis'], Cru: ['Crux', 'Crucis'], CrA: ['Corona Australis', 'Coronae Australis'] };
const constellations = new Map(read('constellations').features.map(({ id, properties: { name, gen } }) =>
    [id, [id, ...mended[id] ?? [name, gen]].map(text => text.replace(/\s/g, ' '))]));
write('constellations', [['abbreviation', 'name', 'genitive'], ...constellations.values()]);
